#!/bin/sh
# Takes the main-screen pictures in docs/screenshots under a virtual display: a new game after one
# roll, and a late game from a save written by the runner, each landscape (1280x720) and portrait
# (720x1280). Needs xvfb-run and xdotool; the late save comes from
#   dotnet run -c Release --project src/Pipdeck.Sim -- simulate --hours 3 --strategy active --save-out /tmp/late.save
set -eu
late=${1:-/tmp/late.save}
out=docs/screenshots
dotnet build -c Release src/Pipdeck.Desktop >/dev/null

# shot NAME SIZE SAVE KEYS: starts the game on SAVE (or none), presses KEYS, quits with a screenshot.
shot() {
    dir=$(mktemp -d)
    mkdir -p "$dir/data/Pipdeck"
    [ -n "$3" ] && cp "$3" "$dir/data/Pipdeck/save.txt"
    XDG_DATA_HOME="$dir/data" XDG_CONFIG_HOME="$dir/config" ALSOFT_DRIVERS=null \
        dotnet run -c Release --no-build --project src/Pipdeck.Desktop -- --window "$2" --screenshot "$out/$1.png" &
    game=$!
    window=$(xdotool search --sync --name '^Pipdeck$' | head -n 1)
    sleep 3
    xdotool windowfocus "$window"
    for key in $4; do
        xdotool keydown "$key"; sleep 0.08; xdotool keyup "$key"; sleep 1.5
    done
    kill -TERM "$game"
    wait "$game"
    rm -rf "$dir"
}

shot main-new-landscape 1280x720 "" "space"
shot main-new-portrait 720x1280 "" "space"
# Escape closes the time-away summary the late save opens with.
shot main-late-landscape 1280x720 "$late" "Escape space"
shot main-late-portrait 720x1280 "$late" "Escape space"
