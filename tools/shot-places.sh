# Sourced by the screenshot scripts that step through the places the game reports with --report-state.
# shot NAME SIZE SAVE STEPS...: starts the game on SAVE ("" for a new game) at SIZE, runs the steps and
# quits, leaving the picture $out/NAME.png. Each step is a reported place to click, key:NAME (a key
# pressed), hover:PLACE (the pointer rests on a reported place), wheel:PLACE (the wheel turned down
# over it), until:LINE (waits up to a minute for a reported line that starts so) or paste:FILE (the
# file's text pasted into the save field through the clipboard). With HISTORY set the game starts with
# the history of saves in the folder $history; with NOTATION=Name it starts with that number notation
# chosen in the window's own preferences; with ADS=true the game offers ad rewards.
shot() {
    name=$1; size=$2; save=$3; shift 3
    dir=$(mktemp -d)
    mkdir -p "$dir/data/Pipdeck"
    [ -n "$save" ] && cp "$save" "$dir/data/Pipdeck/save.txt"
    [ -n "${HISTORY:-}" ] && cp -r "$history" "$dir/data/Pipdeck/history"
    if [ -n "${NOTATION:-}" ]; then
        mkdir -p "$dir/config/Pipdeck"
        printf '{"notation":"%s"}' "$NOTATION" > "$dir/config/Pipdeck/window.json"
    fi
    env XDG_DATA_HOME="$dir/data" XDG_CONFIG_HOME="$dir/config" ALSOFT_DRIVERS=null ${ADS:+PIPDECK_ADS_ENABLED="$ADS"} \
        dotnet run -c Release --no-build --project src/Pipdeck.Desktop -- --window "$size" \
        --screenshot "$out/$name.png" --report-state "$dir/state.txt" >/dev/null 2>&1 &
    game=$!
    window=$(xdotool search --sync --name '^Pipdeck$' | head -n 1)
    sleep 3
    xdotool windowfocus "$window"
    for step in "$@"; do
        case "$step" in
            key:*) xdotool keydown "${step#key:}"; sleep 0.1; xdotool keyup "${step#key:}" ;;
            until:*)
                tries=0
                until grep -q "^${step#until:}" "$dir/state.txt" 2>/dev/null || [ $tries -ge 240 ]; do sleep 0.25; tries=$((tries + 1)); done
                continue ;;
            paste:*)
                # xclip serves the clipboard in the background until the virtual display ends.
                xclip -selection clipboard -i "${step#paste:}"
                place=$(grep "^save.field=" "$dir/state.txt" | cut -d= -f2)
                xdotool mousemove --window "$window" "${place%,*}" "${place#*,}"; sleep 0.1
                xdotool mousedown 1; sleep 0.1; xdotool mouseup 1; sleep 0.3
                xdotool keydown --window "$window" ctrl; xdotool keydown --window "$window" v; sleep 0.15
                xdotool keyup --window "$window" v; xdotool keyup --window "$window" ctrl ;;
            *)
                place=${step#wheel:}
                place=$(grep "^${place#hover:}=" "$dir/state.txt" | cut -d= -f2)
                xdotool mousemove --window "$window" "${place%,*}" "${place#*,}"; sleep 0.1
                case "$step" in
                    hover:*) ;;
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
