#!/usr/bin/env bash
# Takes the screenshots of docs/screens/ from the real game in its window, each from a fresh
# data folder and the script of tools/screens/shots/NAME.txt, which clicks the real buttons.
# A shot's "# record {...}" line is the stored record it starts from (none: a new player);
# "# both languages" shoots it in English too (NAME.en.png). The window tests compare the
# bilingual shots with these pictures. Needs a display (run under Xvfb:
# `Xvfb :97 -screen 0 1280x1024x24 & DISPLAY=:97 tools/screens/shoot.sh`).
# Usage: tools/screens/shoot.sh [NAME ...]   (default: every shot)
set -euo pipefail
root="$(cd "$(dirname "$0")/../.." && pwd)"
out="$root/docs/screens"
mkdir -p "$out"
dotnet build "$root/src/Crease.Desktop" -v q -nologo >/dev/null
program="$(ls "$root"/src/Crease.Desktop/bin/Debug/net*/crease.dll | head -n 1)"

shoot() {
  local shot="$1" language="$2" picture="$3" data record
  data="$(mktemp -d)"
  record="$(sed -n 's/^# record //p' "$shot")"
  if [[ -n "$record" ]]; then
    python3 -c 'import json,sys; json.dump({"strings": {"Data": sys.argv[1]}}, open(sys.argv[2], "w"))' "$record" "$data/prefs.json"
  fi
  dotnet "$program" --data-dir "$data" --seed 1 --language "$language" --script "$shot" --screenshot "$out/$picture" >/dev/null
  rm -rf "$data"
  echo "docs/screens/$picture"
}

for shot in "$root"/tools/screens/shots/*.txt; do
  name="$(basename "$shot" .txt)"
  if [[ $# -eq 0 ]] || [[ " $* " == *" $name "* ]]; then
    shoot "$shot" zh "$name.png"
    if grep -qx '# both languages' "$shot"; then
      shoot "$shot" en "$name.en.png"
    fi
  fi
done
