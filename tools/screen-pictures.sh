#!/bin/sh
# Takes a picture of every screen the game has (--walk-pictures) into docs/screenshots/screens/:
# the late-game save of the benchmarks (every screen unlocked) and a new game, each at 960x640 and
# 720x1280, for example
#   xvfb-run -a -s "-screen 0 1920x1280x24" tools/screen-pictures.sh
# The pictures are reduced to 256 colours (ImageMagick) to keep them small.
set -eu
cd "$(dirname "$0")/.."
dotnet build -c Release src/Pipdeck.Desktop >/dev/null
out=docs/screenshots/screens
for size in 960x640 720x1280; do
    for game in late new; do
        dir=$(mktemp -d)
        mkdir -p "$dir/data/Pipdeck"
        [ "$game" = late ] && cp bench/Pipdeck.Bench/LateGame.save "$dir/data/Pipdeck/save.txt"
        pictures="$out/$size/$game"
        rm -rf "$pictures"
        mkdir -p "$pictures"
        XDG_DATA_HOME="$dir/data" XDG_CONFIG_HOME="$dir/config" ALSOFT_DRIVERS=null \
            dotnet src/Pipdeck.Desktop/bin/Release/net10.0/Pipdeck.Desktop.dll --window "$size" --walk-pictures "$pictures" >/dev/null 2>&1
        for picture in "$pictures"/*.png; do
            convert "$picture" -colors 256 -define png:compression-level=9 "PNG8:$picture"
        done
        rm -rf "$dir"
    done
done
