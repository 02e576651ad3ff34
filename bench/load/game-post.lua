-- wrk script: posts the game's standard form fields with a player's token.
-- Environment: FRELVIK_TOKEN (the install token), FRELVIK_ACTION (optional "action" field),
-- FRELVIK_PAUSE_MS (optional pause of each connection between its requests, to hold a rate
-- below the server's limit: 64 connections pausing 2 ms ask for at most 32,000 a second).
local token = os.getenv("FRELVIK_TOKEN") or ""
local action = os.getenv("FRELVIK_ACTION")
local pause = tonumber(os.getenv("FRELVIK_PAUSE_MS") or "")

wrk.method = "POST"
wrk.headers["Content-Type"] = "application/x-www-form-urlencoded"
wrk.headers["Authorization"] = "Bearer " .. token

local body = "deviceId=load-device-0001&platform=linux&model=bench&appid=frelvik&uniquedeviceid=load-device-0001"
  .. "&fbid=not_connected&appversion=1.0.0&level=12&balance=250000&premium_balance=40"
  .. "&loyaltyPointsAmount=900&loyalty_tier=1&stage_name=lobby"
if action then
  body = body .. "&action=" .. action
end
wrk.body = body

if pause and pause > 0 then
  function delay()
    return pause
  end
end
