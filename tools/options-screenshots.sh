#!/bin/sh
# Takes the pictures of the window's own tools in docs/screenshots under a virtual display: the list
# of keys, by pressing keys and pointing at places the game reports with --report-state. Needs
# xvfb-run, xdotool and the late-game save of the benchmarks.
# Run: xvfb-run -a -s "-screen 0 1280x1280x24" tools/options-screenshots.sh
set -eu
late=bench/Pipdeck.Bench/LateGame.save
out=docs/screenshots
dotnet build -c Release src/Pipdeck.Desktop >/dev/null

. "$(dirname "$0")/shot-places.sh"

shot keys-landscape 960x640 "$late" key:Escape key:F1
shot keys-portrait 720x1280 "$late" key:Escape key:F1
