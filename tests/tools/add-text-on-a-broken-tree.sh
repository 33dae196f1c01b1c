#!/usr/bin/env bash
# ./dev add-text works on a copy of the tree whose game does not build, and gives the new key its row in every language.
set -euo pipefail
source "$(dirname "$(readlink -f "$0")")/../../tools/launch.sh"

copy="$(mktemp -d)"
trap 'rm -rf "$copy"' EXIT
cp -r "$ROOT"/{dev,tools,src,data,Directory.*} "$copy"
rm -rf "$copy/tools/Vexmar.Dev"
echo 'this does not compile' >>"$copy/src/Vexmar.Game/scenes/MainScene.cs"

"$copy/dev" add-text Name_Wolf='Wolf' 2>/dev/null && { echo "a second Name_Wolf was added"; exit 1; }
"$copy/dev" add-text Shelf_Empty='Nothing [0]' Shelf_Full='All\nfull'

grep -qx '    Shelf_Full,' "$copy/src/Vexmar.Game/ui/framework/Localisation/LocIDs.cs"
row="$(grep "^Shelf_Empty	" "$copy/data/Loc_Strings.csv")"
[[ "$(tr -cd '\t' <<<"$row" | wc -c)" == "$(head -1 "$copy/data/Loc_Strings.csv" | tr -cd '\t' | wc -c)" ]]
[[ "$(tail -1 "$copy/data/Loc_Strings.csv")" == "Shelf_Full	All\\nfull	"* ]]
echo "added: 2"
