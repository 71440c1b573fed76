#!/bin/sh
# Takes the pictures of a chosen challenge, the spinning wheel and the bonus with ads in docs/screenshots
# under a virtual display (run it as: xvfb-run -a -s "-screen 0 1280x1280x24" tools/meta-screenshots.sh):
# the late game of bench/Pipdeck.Bench/LateGame.save, landscape 1280x720, by pressing keys and
# pointing at places the game reports with --report-state. Needs xdotool.
set -eu
late=bench/Pipdeck.Bench/LateGame.save
out=docs/screenshots
dotnet build -c Release src/Pipdeck.Desktop >/dev/null

. "$(dirname "$0")/shot-places.sh"

# The late save opens with the time-away summary; Escape closes it.
away="until:popup.text=You were gone"
shot challenge-selected-late 1280x720 "$late" "$away" key:Escape tabs.button.Challenges challenges.choose challenges.select hover:challenges.choose
shot wheel-spinning-late 1280x720 "$late" "$away" key:Escape tabs.button.Wheel wheel.spin
ADS=true shot bonus-ads-late 1280x720 "$late" "$away" key:Escape tabs.button.Bonus
