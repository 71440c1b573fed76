#!/bin/sh
# Takes the pictures of the scrolled settings, the import question, the backups and the bug report in docs/screenshots under a
# virtual display, by clicking the places the game reports with --report-state. Needs xvfb-run, xdotool
# and the late-game save of the benchmarks (xclip for pasting). Run: xvfb-run -a -s "-screen 0 1280x1280x24" tools/settings-screenshots.sh
set -eu
late=bench/Pipdeck.Bench/LateGame.save
out=docs/screenshots
dotnet build -c Release src/Pipdeck.Desktop >/dev/null

# A history of saves for the backups pictures: the runner's game after a quarter of an hour, one and
# two hours of play, kept 3 minutes, 2 hours and a day ago, the late game a minute ago, and one file
# cut in half.
history=$(mktemp -d)
kept() { date -u -d "$1" +%Y%m%d-%H%M%SZ; }
for hours in 0.25 1 2; do
    dotnet run -c Release --project src/Pipdeck.Sim -- simulate --hours $hours --strategy active --seed 3 \
        --save-out "$history/$hours.save" >/dev/null 2>&1
done
mv "$history/2.save" "$history/save-$(kept '3 minutes ago').txt"
mv "$history/1.save" "$history/save-$(kept '2 hours ago').txt"
mv "$history/0.25.save" "$history/save-$(kept '1 day ago').txt"
cp "$late" "$history/save-$(kept '1 minute ago').txt"
head -c 14000 "$late" > "$history/save-$(kept '5 minutes ago').txt"

. "$(dirname "$0")/shot-places.sh"

shot settings-late-landscape 1280x720 "$late" key:Escape settings.button wheel:settings.rowList
shot save-import-question 1280x720 "" settings.button settings.import "paste:$late" save.import
HISTORY=1 shot backups-landscape 960x640 "$late" key:Escape settings.button settings.backups
HISTORY=1 shot backups-portrait 720x1280 "$late" key:Escape settings.button settings.backups
HISTORY=1 shot backups-restore-question 960x640 "$late" key:Escape settings.button settings.backups backups.restore1
shot bug-report 960x640 "$late" key:Escape settings.button settings.bugReport
rm -rf "$history"
