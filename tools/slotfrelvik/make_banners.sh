#!/bin/sh
# Shoots the local server's paged-lobby banners (one PNG per playable tag, at the tile's size) into
# content/ with the scene viewer's "slotfrelvikbanner" scene (a 1280 x 720 window at one pixel a
# unit, the banner cut from its middle). Run from the repository root, with a display or under Xvfb:
#   xvfb-run -a -s "-screen 0 1280x720x24" sh tools/slotfrelvik/make_banners.sh
set -e
dotnet build tools/Frelvik.SceneViewer -c Release >/dev/null
for tag in nimbrelfrelvikslot dragonmatchslots; do
  dotnet run -c Release --no-build --project tools/Frelvik.SceneViewer -- --stage slotfrelvikbanner --arg tag=$tag \
    --crop 440,205,400,310 --frames 30 --screenshot content/$tag.png --no-audio >/dev/null
done
dotnet run -c Release --no-build --project tools/Frelvik.SceneViewer -- --stage slotfrelvikbanner --arg tag=tigerblizzardslots \
  --crop 440,30,400,660 --frames 30 --screenshot content/tigerblizzardslots.png --no-audio >/dev/null
