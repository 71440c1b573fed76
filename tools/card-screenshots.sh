#!/bin/sh
# Takes the card-screen pictures in docs/screenshots under a virtual display: a new game whose card
# screens are unlocked (a save written from key=value lines), and the late-game save of the
# benchmarks, landscape (1280x720) and one portrait (720x1280). Needs xvfb-run and xdotool; run as
#   xvfb-run -a -s "-screen 0 1280x1280x24" tools/card-screenshots.sh
# The clicks are window coordinates of the current layout: after a layout change, look at the pictures.
set -eu
late=bench/Pipdeck.Bench/LateGame.save
out=docs/screenshots
work=$(mktemp -d)
dotnet build -c Release src/Pipdeck.Desktop >/dev/null
printf 'lock_cards=True\nlock_nextDeck=True\nlock_completionProgress=True\nc_cardDraws=3\n' > "$work/new.pairs"
dotnet run -c Release --project src/Pipdeck.Sim -- save encode "$work/new.pairs" > "$work/new.save"
# The late game after a run with two deck completions: three gildings to spend.
dotnet run -c Release --project src/Pipdeck.Sim -- save decode "$late" | grep -v '^v_deckCompletionsPrev=\|^v_gildingsAvailable=' > "$work/gild.pairs"
printf 'v_deckCompletionsPrev=2\nv_gildingsAvailable=3\n' >> "$work/gild.pairs"
dotnet run -c Release --project src/Pipdeck.Sim -- save encode "$work/gild.pairs" > "$work/gild.save"

# shot NAME SIZE SAVE STEPS...: starts the game on SAVE, runs the steps (a key name, click:X,Y or
# hold:X,Y for a press of 1.5 s), quits with a screenshot.
shot() {
    name=$1 size=$2 save=$3
    shift 3
    dir=$(mktemp -d)
    mkdir -p "$dir/data/Pipdeck"
    cp "$save" "$dir/data/Pipdeck/save.txt"
    XDG_DATA_HOME="$dir/data" XDG_CONFIG_HOME="$dir/config" ALSOFT_DRIVERS=null \
        dotnet run -c Release --no-build --project src/Pipdeck.Desktop -- --window "$size" --screenshot "$out/$name.png" &
    game=$!
    window=$(xdotool search --sync --name '^Pipdeck$' | head -n 1)
    sleep 3
    xdotool windowfocus "$window"
    for step in "$@"; do
        case "$step" in
            click:*|hold:*)
                xy=${step#*:}
                xdotool mousemove --window "$window" "${xy%,*}" "${xy#*,}"; sleep 0.1
                xdotool mousedown 1
                if [ "${step%%:*}" = hold ]; then sleep 1.5; else sleep 0.08; fi
                xdotool mouseup 1;;
            *) xdotool keydown "$step"; sleep 0.08; xdotool keyup "$step";;
        esac
        sleep 1.2
    done
    # The pointer leaves the cards, so none is lit up in the picture.
    xdotool mousemove --window "$window" 5 700; sleep 0.5
    kill -TERM "$game"
    wait "$game"
    rm -rf "$dir"
}

# Escape closes the time-away summary the saves open with; the number key chooses the Cards tab.
shot cards-new-draw 1280x720 "$work/new.save" Escape 5
shot cards-late-hand 1280x720 "$late" Escape 7 click:876,230
shot cards-late-deck 1280x720 "$late" Escape 7 click:941,230
shot cards-late-collection 1280x720 "$late" Escape 7 click:1022,230
shot cards-late-detail 1280x720 "$late" Escape 7 click:1022,230 hold:840,396
shot cards-late-next-deck 1280x720 "$late" Escape 7 click:1145,230
shot cards-late-gild 1280x720 "$work/gild.save" Escape 7 click:1145,230 click:337,134
shot cards-late-presets 1280x720 "$late" Escape 7 click:1145,230 click:305,226 click:305,226 click:406,134
shot cards-late-portrait 720x1280 "$late" Escape 7
rm -rf "$work"
