#!/bin/sh
# Takes the pictures of the settings, save and changelog windows in docs/screenshots under a virtual
# display, by clicking the places the game reports with --report-state. Needs xvfb-run, xdotool and
# the late-game save of the benchmarks (xclip for pasting). Run: xvfb-run -a -s "-screen 0 1280x1280x24" tools/settings-screenshots.sh
set -eu
late=bench/Pipdeck.Bench/LateGame.save
out=docs/screenshots
dotnet build -c Release src/Pipdeck.Desktop >/dev/null

# shot NAME SIZE SAVE STEPS...: each step is a reported place to click, key:NAME, wheel:PLACE (three
# notches down), or paste:FILE (the file's text pasted into the save field through the clipboard).
shot() {
    name=$1; size=$2; save=$3; shift 3
    dir=$(mktemp -d)
    mkdir -p "$dir/data/Pipdeck"
    [ -n "$save" ] && cp "$save" "$dir/data/Pipdeck/save.txt"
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
            paste:*)
                # xclip serves the clipboard in the background until the virtual display ends.
                xclip -selection clipboard -i "${step#paste:}"
                place=$(grep "^save.field=" "$dir/state.txt" | cut -d= -f2)
                xdotool mousemove --window "$window" "${place%,*}" "${place#*,}"; sleep 0.1
                xdotool mousedown 1; sleep 0.1; xdotool mouseup 1; sleep 0.3
                xdotool keydown --window "$window" ctrl; xdotool keydown --window "$window" v; sleep 0.15
                xdotool keyup --window "$window" v; xdotool keyup --window "$window" ctrl ;;
            *)
                place=$(grep "^${step#wheel:}=" "$dir/state.txt" | cut -d= -f2)
                xdotool mousemove --window "$window" "${place%,*}" "${place#*,}"; sleep 0.1
                case "$step" in
                    wheel:*) for n in $(seq 20); do xdotool click 5; sleep 0.1; done ;;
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

shot settings-new-landscape 1280x720 "" settings.button
shot settings-late-landscape 1280x720 "$late" key:Escape settings.button wheel:settings.rowList
shot settings-new-portrait 720x1280 "" settings.button
shot save-export-late 1280x720 "$late" key:Escape settings.button settings.export
shot save-import 1280x720 "" settings.button settings.import
shot save-import-question 1280x720 "" settings.button settings.import "paste:$late" save.import
shot changelog 1280x720 "" settings.button settings.changelog
shot credits 1280x720 "" settings.button settings.credits
shot hard-reset 1280x720 "" settings.button settings.hardReset
