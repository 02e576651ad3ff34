#!/bin/sh
# Shoots the local server's news stand pictures (580 x 500 PNG) into content/ with the scene
# viewer's "newspictures" scene (a 1280 x 720 window at one pixel a unit, the picture cut from its middle). Run from the repository root, with a display or under Xvfb:
#   xvfb-run -a -s "-screen 0 1280x720x24" sh tools/newsstand/make_news_pictures.sh
set -e
dotnet build tools/Frelvik.SceneViewer -c Release >/dev/null
for page in store fv_goldenlines fv_jaguarways fanpage dailybonus; do
  dotnet run -c Release --no-build --project tools/Frelvik.SceneViewer -- --stage newspictures --arg page=$page \
    --crop 350,110,580,500 --frames 30 --screenshot content/newsstand_$page.png --no-audio >/dev/null
done
