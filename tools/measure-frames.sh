#!/bin/sh
# Measures the window's frame time on one screen: starts the game at 1280x720 on SAVE (or a new
# game for ""), presses the keys or clicks given (a key name, or click:X,Y in window pixels) and
# prints the median and 99th percentile of FRAMES frame times. Run under a display, for example
#   xvfb-run -a -s "-screen 0 1280x720x24" tools/measure-frames.sh 4000 bench/Pipdeck.Bench/LateGame.save Escape 0
# (Escape closes the time-away summary; 0 chooses the tenth shown tab, the achievements.)
set -eu
frames=$1 save=$2
shift 2
cd "$(dirname "$0")/.."
dotnet build -c Release src/Pipdeck.Desktop >/dev/null
dir=$(mktemp -d)
mkdir -p "$dir/data/Pipdeck"
[ -n "$save" ] && cp "$save" "$dir/data/Pipdeck/save.txt"
XDG_DATA_HOME="$dir/data" XDG_CONFIG_HOME="$dir/config" ALSOFT_DRIVERS=null \
    dotnet run -c Release --no-build --project src/Pipdeck.Desktop -- --window 1280x720 --measure-frames "$frames" > "$dir/out.txt" 2>/dev/null &
game=$!
# A step that fails ends the script; the game then goes too, rather than running on beside the next measurement.
trap 'kill "$game" 2>/dev/null || true' EXIT
# The window shown is looked up once the game has settled: a window found at once may be one that
# SDL replaces while it opens, and focusing that one fails.
xdotool search --sync --onlyvisible --name '^Pipdeck$' >/dev/null
sleep 2
window=$(xdotool search --onlyvisible --name '^Pipdeck$' | tail -n 1)
xdotool windowfocus "$window"
for step in "$@"; do
    case "$step" in
        click:*)
            xy=${step#*:}
            xdotool mousemove --window "$window" "${xy%,*}" "${xy#*,}"; sleep 0.1
            xdotool mousedown 1; sleep 0.08; xdotool mouseup 1;;
        *) xdotool keydown "$step"; sleep 0.08; xdotool keyup "$step";;
    esac
    sleep 0.8
done
wait "$game"
cat "$dir/out.txt"
rm -rf "$dir"
