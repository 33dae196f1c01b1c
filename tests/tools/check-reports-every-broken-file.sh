#!/usr/bin/env bash
# ./dev check, on a copy of the content with a fault planted in each of four files, names all four as file:line, and no more.
set -euo pipefail
source "$(dirname "$(readlink -f "$0")")/../../tools/launch.sh"

copy="$(mktemp -d)"
trap 'rm -rf "$copy"' EXIT
cp -r "$ROOT/artifacts/bin/Vexmar.Dev/release" "$copy/bin"
cp -r "$ROOT/data" "$copy/data"
sed -i 's/^health: { first: [0-9.]*/health: { first: lots/' "$copy/data/content/animals/Wolf.yaml"
sed -i '0,/^  - coins: [0-9]*/s//  - coins: many/' "$copy/data/content/levels/campaign/stage-07.yaml"
sed -i 's/^  Call_Fox:$/  Call_Fox: [/' "$copy/data/sounds/items/calls.yaml"
sed -i '0,/release: \.1 }/s//release: 0 }/' "$copy/data/sounds/items/battle.yaml"

if output="$(dotnet "$copy/bin/Vexmar.Dev.dll" check 2>&1)"; then
  echo "the check passed a broken tree"
  exit 1
fi

# The line of each fault; the parser notices a broken bracket only on a later line.
line() { grep -n "$1" "$copy/data/$2" | head -1 | cut -d: -f1; }
expected=(
  "content/animals/Wolf.yaml:$(line 'first: lots' content/animals/Wolf.yaml):"
  "content/levels/campaign/stage-07.yaml:$(line 'coins: many' content/levels/campaign/stage-07.yaml):"
  "sounds/items/calls.yaml:[0-9]*:"
  "sounds/items/battle.yaml:$(line 'release: 0 }' sounds/items/battle.yaml): field '[A-Za-z]*\.[A-Za-z_]*\.layers\[0\]\.release':"
)
for place in "${expected[@]}"; do
  grep -q "^Error: $place" <<<"$output" || { echo "$place was not reported:"; echo "$output"; exit 1; }
done
grep -qx "problems: ${#expected[@]}" <<<"$output" || { echo "other problems were reported:"; echo "$output"; exit 1; }
if grep -q '^ *at ' <<<"$output"; then
  echo "a stack trace was printed:"
  echo "$output"
  exit 1
fi
echo "reported: ${#expected[@]}"
