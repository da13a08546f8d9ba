#!/usr/bin/env bash
# Takes the screenshots of docs/screens/ from the real game in its window, each from a fresh
# data folder and a short script that clicks the real buttons. Needs a display (run under
# Xvfb: `Xvfb :97 -screen 0 1280x1024x24 & DISPLAY=:97 tools/screens/shoot.sh`).
# Usage: tools/screens/shoot.sh [NAME ...]   (default: every screen)
set -euo pipefail
root="$(cd "$(dirname "$0")/../.." && pwd)"
out="$root/docs/screens"
mkdir -p "$out"
dotnet build "$root/src/Crease.Desktop" -v q -nologo >/dev/null
program="$(ls "$root"/src/Crease.Desktop/bin/Debug/net*/crease.dll | head -n 1)"

# Through the launcher to the home screen, then into the level.
home='wait 1.6
click startButton
wait 1.2'
play="$home
click UImain/btn_StartGame
wait 0.6"

# name | stored record ("" for a fresh player) | script
screens=(
  "launcher||wait 2.2"
  "home|{\"gameLoop\":1,\"level\":11,\"money\":260}|$home"
  "level|{\"gameLoop\":1,\"level\":11,\"money\":260,\"currentBGLock\":2}|$play"
  "subject-set|{\"gameLoop\":1,\"money\":260}|$home
click UImain/btn_SubjectSet
wait 0.5"
  "quit|{\"gameLoop\":1,\"money\":260}|$home
key escape
wait 0.5"
  "coin-offer|{\"gameLoop\":1,\"money\":260}|$home
click UImain/btn_Addmoney
wait 0.5"
  "share|{\"gameLoop\":1,\"level\":11,\"money\":260,\"currentBGLock\":2}|$play
click MainUI/btn_Share
wait 0.6"
  "settings|{\"gameLoop\":1,\"money\":260}|$home
click UImain/btn_Setting
click UISettings/btn_Sound
wait 0.5"
  "settlement|{\"gameLoop\":1,\"level\":11}|$play
solve
wait 2"
  "background-earned|{\"gameLoop\":1,\"level\":11,\"currentBGLock\":3,\"LevelAdd\":0}|$play
solve
wait 1.5"
  "backgrounds|{\"gameLoop\":1,\"BGLockStatus\":[2,2,1,0,0],\"currentSelectBG\":1}|$home
click UImain/btn_BgUnlock
wait 0.8"
  "collection|{\"level\":9}|$home
click UImain/btn_Achievement
wait 0.8"
  "offer|{\"gameLoop\":1,\"level\":1}|$play
solve
wait 2.5
click UISettleNotUnlock/btn_GetAward
wait 1.5
solve
wait 2.5
click UISettleNotUnlock/btn_GetAward
wait 1.5"
  "picker|{\"gameLoop\":1,\"money\":260,\"specialLevelData\":[\"0_3_1_1_1_100_100\",\"1_13_1_0_2_1_1\",\"2_23_0_0_1_120_0\",\"3_25_0_0_1_170_0\",\"4_26_0_0_2_2_1\",\"5_27_0_0_2_3_0\",\"6_31_0_0_1_200_0\",\"7_32_0_0_1_230_0\",\"8_60_0_0_2_2_0\",\"9_70_0_0_1_250_0\",\"10_76_0_0_1_200_0\"]}|$home
click UImain/btn_SpecialLevel
wait 0.5"
  "workshop|{\"gameLoop\":1}|$home
click UImain/btn_DIY
wait 0.3
click UIStartDIY/Panel/btn_start
wait 3.8
click UIDIY/btn_imgChange
click guid/Slot1
click UIDIY/btn_paperChange
click guid/Slot1
wait 0.5"
  "history|{\"gameLoop\":1,\"divData\":[\"0_0_0\",\"1_1_1\",\"2_2_3\",\"3_3_2\",\"4_4_5\"]}|$home
click UImain/btn_DIY
wait 0.3
click UIStartDIY/Panel/btn_start
wait 3.8
click UIDIY/btn_history
wait 0.5"
  "video|{\"gameLoop\":1,\"level\":11}|$play
click MainUI/btn_Tips
wait 1.2"
)

shoot() {
  local name="$1" record="$2" script="$3" data
  data="$(mktemp -d)"
  if [[ -n "$record" ]]; then
    python3 -c 'import json,sys; json.dump({"strings": {"Data": sys.argv[1]}}, open(sys.argv[2], "w"))' "$record" "$data/prefs.json"
  fi
  printf '%s\n' "$script" | dotnet "$program" --data-dir "$data" --seed 1 --script - --screenshot "$out/$name.png" >/dev/null
  rm -rf "$data"
  echo "docs/screens/$name.png"
}

for entry in "${screens[@]}"; do
  IFS='|' read -r name record script <<<"$entry" || true
  script="${entry#*|*|}"
  if [[ $# -eq 0 ]] || [[ " $* " == *" $name "* ]]; then
    shoot "$name" "$record" "$script"
  fi
done
