#!/usr/bin/env sh
# Adds Pipdeck to the current user's application menu: the desktop entry names this folder's
# program, and the icon goes to the user's icon theme folder. Run it again after moving the folder.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
mkdir -p "$data/applications" "$data/icons/hicolor/256x256/apps"
cp "$here/pipdeck.png" "$data/icons/hicolor/256x256/apps/pipdeck.png"
sed "s|^Exec=pipdeck\$|Exec=\"$here/pipdeck\"|" "$here/pipdeck.desktop" > "$data/applications/pipdeck.desktop"
echo "Pipdeck is in the application menu ($data/applications/pipdeck.desktop)."
