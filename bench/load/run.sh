#!/usr/bin/env bash
# Load figures of the local game server: starts a Release build on a loopback port with a
# fresh database, takes one install token, and runs wrk against the two busiest player
# endpoints. Usage: bench/load/run.sh [seconds=15] [connections=64] [threads=8] [pause-ms=0]
# (a pause holds each connection's rate below the server's limit; see game-post.lua).
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
root="$(cd "$here/../.." && pwd)"
seconds="${1:-15}"
connections="${2:-64}"
threads="${3:-8}"
export FRELVIK_PAUSE_MS="${4:-0}"
port="${FRELVIK_PORT:-18480}"
work="$(mktemp -d)"

dotnet build -c Release "$root/src/Frelvik.Server" -v q -nologo >/dev/null
"$root/src/Frelvik.Server/bin/Release/net10.0/Frelvik.Server" --port "$port" --db "$work/load.db" --log "$work/load.log" >"$work/stdout.txt" 2>&1 &
server=$!
trap 'kill "$server" 2>/dev/null || true; wait "$server" 2>/dev/null || true; rm -rf "$work"' EXIT

base="http://127.0.0.1:$port"
for _ in $(seq 1 100); do
  curl -sf "$base/probe" >/dev/null 2>&1 && break
  sleep 0.1
done
token="$(curl -sf -X POST "$base/auth/handshake.php" | sed -E 's/.*"token":"([^"]+)".*/\1/')"

export FRELVIK_TOKEN="$token"
# Warm-up (discarded): the first seconds of a fresh process include the JIT's tiering.
wrk -t "$threads" -c "$connections" -d 3s -s "$here/game-post.lua" "$base/getAppSettings.php" >/dev/null
FRELVIK_ACTION=getPlayerPrefs wrk -t "$threads" -c "$connections" -d 3s -s "$here/game-post.lua" "$base/playerprefssync.php" >/dev/null
echo "== getAppSettings.php (${connections} connections, ${seconds}s)"
wrk -t "$threads" -c "$connections" -d "${seconds}s" --latency -s "$here/game-post.lua" "$base/getAppSettings.php"
echo "== playerprefssync.php getPlayerPrefs (${connections} connections, ${seconds}s)"
FRELVIK_ACTION=getPlayerPrefs wrk -t "$threads" -c "$connections" -d "${seconds}s" --latency -s "$here/game-post.lua" "$base/playerprefssync.php"
echo "== log after the runs: $(du -h "$work/load.log" | cut -f1)"
