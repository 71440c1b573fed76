#!/usr/bin/env bash
# Makes the release archive a player runs without the .NET SDK: a self-contained single-file
# program (the SDL2 and OpenAL libraries beside it, as they cannot be bundled into it), the assets,
# the icon, the desktop entry and its installer, in dist/pipdeck-VERSION-linux-x64.tar.gz (or in
# the folder given). Prints the archive's path.
set -euo pipefail
repository=$(cd "$(dirname "$0")/.." && pwd)
out=$(realpath -m "${1:-$repository/dist}")
version=$(awk 'BEGIN { RS = "#" } END { print }' "$repository/src/Pipdeck.Desktop/Assets/changelog.txt" | awk 'NF { print; exit }')
name="pipdeck-$version-linux-x64"

# The build runs on a copy of the sources, so it leaves the working tree's build folders alone.
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
tar -C "$repository" --exclude=bin --exclude=obj -cf - .editorconfig Directory.Build.props Directory.Build.targets build src/Pipdeck src/Pipdeck.Desktop \
  | tar -C "$work" -xf -
dotnet publish "$work/src/Pipdeck.Desktop" -c Release -r linux-x64 --self-contained -p:PublishSingleFile=true \
  -p:EnableCompressionInSingleFile=true -p:DebugType=none -o "$work/publish" -v quiet -nologo >&2

folder="$work/$name"
mkdir -p "$folder"
cp "$work/publish/Pipdeck.Desktop" "$folder/pipdeck"
cp "$work/publish/libSDL2-2.0.so.0" "$work/publish/libopenal.so" "$folder/"
cp -r "$work/publish/Assets" "$folder/"
cp "$repository/src/Pipdeck.Desktop/Assets/Icon/pipdeck.png" "$repository/packaging/pipdeck.desktop" "$repository/packaging/install.sh" "$folder/"
mkdir -p "$out"
tar -C "$work" -czf "$out/$name.tar.gz" "$name"
echo "$out/$name.tar.gz"
