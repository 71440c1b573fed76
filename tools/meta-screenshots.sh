#!/bin/sh
# Takes the pictures of a chosen challenge, the spinning wheel and the bonus with ads in docs/screenshots
# under a virtual display (run it as: xvfb-run -a -s "-screen 0 1280x1280x24" tools/meta-screenshots.sh):
# a new game and the late game of bench/Pipdeck.Bench/LateGame.save, landscape 1280x720.
# Keys choose the n-th shown main tab; "click:X,Y" clicks at window coordinates. Needs xdotool.
set -eu
late=bench/Pipdeck.Bench/LateGame.save
out=docs/screenshots
dotnet build -c Release src/Pipdeck.Desktop >/dev/null

# shot NAME SIZE SAVE STEPS
shot() {
    dir=$(mktemp -d)
    mkdir -p "$dir/data/Pipdeck"
    [ -n "$3" ] && cp "$3" "$dir/data/Pipdeck/save.txt"
    XDG_DATA_HOME="$dir/data" XDG_CONFIG_HOME="$dir/config" ALSOFT_DRIVERS=null PIPDECK_ADS_ENABLED="${ADS:-}" \
        dotnet run -c Release --no-build --project src/Pipdeck.Desktop -- --window "$2" --screenshot "$out/$1.png" &
    game=$!
    window=$(xdotool search --sync --name '^Pipdeck$' | head -n 1)
    sleep 3
    xdotool windowfocus "$window"
    for step in $4; do
        case "$step" in
            click:*) xy=${step#click:}
                xdotool mousemove --window "$window" "${xy%,*}" "${xy#*,}"; sleep 0.1
                xdotool mousedown 1; sleep 0.1; xdotool mouseup 1; sleep 1.5 ;;
            wait:*) sleep "${step#wait:}" ;;
            *) xdotool keydown "$step"; sleep 0.08; xdotool keyup "$step"; sleep 1.5 ;;
        esac
    done
    kill -TERM "$game"
    wait "$game"
    rm -rf "$dir"
}

# The late save opens with the time-away summary; Escape closes it.
shot challenge-selected-late 1280x720 "$late" "Escape 8 click:781,113 wait:1 click:337,393 wait:1"
shot wheel-spinning-late 1280x720 "$late" "Escape 4 click:846,289 wait:0.5"
ADS=true shot bonus-ads-late 1280x720 "$late" "Escape 9 wait:2 click:898,158 Escape wait:2"
