#!/bin/sh
# Takes the pictures of the window's own tools in docs/screenshots under a virtual display: the list
# of keys, the number notations and the statistics (after one prestige), by pressing keys and pointing at places the game reports with
# --report-state. Needs
# xvfb-run, xdotool and the late-game save of the benchmarks.
# Run: xvfb-run -a -s "-screen 0 1280x1280x24" tools/options-screenshots.sh
set -eu
late=bench/Pipdeck.Bench/LateGame.save
out=docs/screenshots
dotnet build -c Release src/Pipdeck.Desktop >/dev/null

# shot NAME SIZE SAVE STEPS...: each step is key:NAME (a key pressed), hover:PLACE (the pointer
# rests on a reported place), scroll:PLACE (the mouse wheel turns down there) or a reported place to click. With NOTATION=Name the game starts with
# that number notation chosen.
shot() {
    name=$1; size=$2; save=$3; shift 3
    dir=$(mktemp -d)
    mkdir -p "$dir/data/Pipdeck"
    [ -n "$save" ] && cp "$save" "$dir/data/Pipdeck/save.txt"
    if [ -n "${NOTATION:-}" ]; then
        mkdir -p "$dir/config/Pipdeck"
        printf '{"notation":"%s"}' "$NOTATION" > "$dir/config/Pipdeck/window.json"
    fi
    XDG_DATA_HOME="$dir/data" XDG_CONFIG_HOME="$dir/config" ALSOFT_DRIVERS=null \
        dotnet run -c Release --no-build --project src/Pipdeck.Desktop -- --window "$size" \
        --screenshot "$out/$name.png" --report-state "$dir/state.txt" >/dev/null 2>&1 &
    game=$!
    window=$(xdotool search --sync --name '^Pipdeck$' | head -n 1)
    sleep 3
    xdotool windowfocus "$window"
    for step in "$@"; do
        case "$step" in
            key:*) xdotool keydown "${step#key:}"; sleep 0.1; xdotool keyup "${step#key:}" ;;
            *)
                target=${step#hover:}; target=${target#scroll:}
                place=$(grep "^$target=" "$dir/state.txt" | cut -d= -f2)
                xdotool mousemove --window "$window" "${place%,*}" "${place#*,}"; sleep 0.1
                case "$step" in
                    hover:*) ;;
                    scroll:*) for _ in 1 2 3 4 5 6 7 8 9 10 11 12 13 14 15 16 17 18 19 20; do xdotool click 5; done ;;
                    *) xdotool mousedown 1; sleep 0.1; xdotool mouseup 1 ;;
                esac ;;
        esac
        # The state is written every second; windows pop in within a quarter of one.
        sleep 2.2
    done
    kill -TERM "$game"
    wait "$game"
    rm -rf "$dir"
}

shot keys-landscape 960x640 "$late" key:Escape key:F1
shot keys-portrait 720x1280 "$late" key:Escape key:F1
shot notation-choice 960x640 "$late" key:Escape settings.button "settings.control.Number notation"
NOTATION=Scientific shot notation-scientific-landscape 960x640 "$late" key:Escape key:1
NOTATION=Letters shot notation-letters-portrait 720x1280 "$late" key:Escape key:5
# The statistics of the late game after three rolls (Space) and a prestige made there: P asks, yes,
# Escape closes the gilding.
shot statistics-landscape 960x640 "$late" key:Escape key:space key:space key:space key:p popup.yes key:Escape tabs.button.Statistics
shot statistics-portrait 720x1280 "$late" key:Escape key:space key:space key:space key:p popup.yes key:Escape tabs.button.Statistics
shot statistics-graphs-landscape 960x640 "$late" key:Escape key:space key:space key:space key:p popup.yes key:Escape tabs.button.Statistics scroll:statistics.page
# The late run itself, its money over the run, in engineering notation.
NOTATION=Engineering shot statistics-engineering-landscape 960x640 "$late" key:Escape key:space key:space key:space key:space key:space tabs.button.Statistics
