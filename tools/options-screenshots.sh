#!/bin/sh
# Takes the pictures of the window's own tools in docs/screenshots under a virtual display: the list
# of keys, the tooltips, the number notations and the statistics (after one prestige), by pressing keys and pointing at places the game reports with
# --report-state. Needs
# xvfb-run, xdotool and the late-game save of the benchmarks.
# Run: xvfb-run -a -s "-screen 0 1280x1280x24" tools/options-screenshots.sh
set -eu
late=bench/Pipdeck.Bench/LateGame.save
out=docs/screenshots
dotnet build -c Release src/Pipdeck.Desktop >/dev/null

. "$(dirname "$0")/shot-places.sh"

shot keys-landscape 960x640 "$late" key:Escape key:F1
shot keys-portrait 720x1280 "$late" key:Escape key:F1
shot notation-choice 960x640 "$late" key:Escape settings.button "settings.control.Number notation"
NOTATION=Scientific shot notation-scientific-landscape 960x640 "$late" key:Escape key:1
NOTATION=Letters shot notation-letters-portrait 720x1280 "$late" key:Escape key:5
# The statistics of the late game after three rolls (Space) and a prestige made there: P asks, yes,
# Escape closes the gilding.
shot statistics-landscape 960x640 "$late" key:Escape key:space key:space key:space key:p popup.yes key:Escape tabs.button.Statistics
shot statistics-portrait 720x1280 "$late" key:Escape key:space key:space key:space key:p popup.yes key:Escape tabs.button.Statistics
shot statistics-graphs-landscape 960x640 "$late" key:Escape key:space key:space key:space key:p popup.yes key:Escape tabs.button.Statistics wheel:statistics.page
# The late run itself, its money over the run, in engineering notation.
NOTATION=Engineering shot statistics-engineering-landscape 960x640 "$late" key:Escape key:space key:space key:space key:space key:space tabs.button.Statistics
# Tooltips, once the time-away summary is answered: the pointer rests on a die's buy button, a value
# of the Values tab (key 5 opens it in the late game), a tab button, a currency of the top bar, the
# dice list's Max selector (key 1 opens the Dice tab), an offered card, a settings row and a settings button.
away="until:popup.text=You were gone"
shot tooltip-die-landscape 960x640 "$late" "$away" key:Escape hover:die0.button
shot tooltip-value-landscape 960x640 "$late" "$away" key:Escape key:5 hover:valueList
shot tooltip-tab-landscape 960x640 "$late" "$away" key:Escape hover:tabs.first
shot tooltip-die-portrait 720x1280 "$late" "$away" key:Escape hover:die0.button
shot tooltip-value-portrait 720x1280 "$late" "$away" key:Escape key:5 hover:valueList
shot tooltip-currency-landscape 960x640 "$late" "$away" key:Escape hover:currencyAt.money
shot tooltip-currency-portrait 720x1280 "$late" "$away" key:Escape hover:currencyAt.cardDraws
shot tooltip-buy-amount-landscape 960x640 "$late" "$away" key:Escape key:1 hover:diceList.max
shot tooltip-card-landscape 960x640 "$late" "$away" key:Escape tabs.button.Cards hover:cards.offered0
shot tooltip-setting-landscape 960x640 "$late" "$away" key:Escape settings.button "hover:settings.control.Number notation"
shot tooltip-settings-button-portrait 720x1280 "$late" "$away" key:Escape settings.button hover:settings.hardReset
