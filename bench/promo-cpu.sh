#!/usr/bin/env bash
# CPU seconds over 10 s of the home screen at 540 x 960 with the promo tile playing a fixed video (H.264,
# 30 fps, the tile's size, made by tools/promo-demo.sh), the game and its ffmpeg together.
# Runs the real executable under its own Xvfb; needs xvfb, ffmpeg, python3 (and the .NET SDK to build).
set -euo pipefail
here=$(cd "$(dirname "$0")/.." && pwd)
seconds=${PROMO_SECONDS:-10}
display=":$((RANDOM % 400 + 500))"

dotnet build "$here/src/Solitaire.Desktop" -c Release -v quiet -nologo >/dev/null
exe="$here/src/Solitaire.Desktop/bin/Release/net10.0/Solitaire.Desktop.dll"
data=$(mktemp -d)
game=
xvfb=
trap 'kill $game $xvfb 2>/dev/null || true; rm -rf "$data"' EXIT
"$here/tools/promo-demo.sh" --video "$data/cache4.mp4" --size 84x108

# A player past the tutorial with one promoted game already downloaded: no network is involved.
python3 - "$data/solitaire.db" <<'PY'
import sqlite3, sys
entry = '{"ID":4,"GameUrl":"https://example.org/game","videoUrl":"https://example.org/v.mp4","NameGame":"Bench"}'
with sqlite3.connect(sys.argv[1]) as db:
    db.execute("CREATE TABLE entries (key TEXT PRIMARY KEY NOT NULL, type TEXT NOT NULL, value NOT NULL)")
    db.executemany("INSERT INTO entries VALUES (?, ?, ?)",
                   [("LS_First", "int", 1), ("LS_Hint", "int", 5), ("LS_Undo", "int", 10),
                    ("CROSS_TOTAL", "int", 1), ("adsInfor0", "string", entry)])
PY

Xvfb "$display" -screen 0 1280x1024x24 -nolisten tcp >/dev/null 2>&1 &
xvfb=$!
sleep 0.5
DISPLAY=$display dotnet "$exe" --data-dir "$data" --window-size 540x960 >"$data/log" 2>&1 &
game=$!
# The loading bar takes about 3.4 s, the tile half a second more; then let it settle.
sleep 7
decoder=$(pgrep -P "$game" -x ffmpeg || true)
[ -n "$decoder" ] || { echo "the tile plays no video:" >&2; cat "$data/log" >&2; exit 1; }

ticks() { awk '{print $14 + $15}' "/proc/$1/stat"; }
hz=$(getconf CLK_TCK)
game_before=$(ticks "$game")
decoder_before=$(ticks "$decoder")
sleep "$seconds"
game_after=$(ticks "$game")
decoder_after=$(ticks "$decoder")
awk -v g=$((game_after - game_before)) -v f=$((decoder_after - decoder_before)) -v hz="$hz" -v s="$seconds" \
  'BEGIN { printf "%d s of the home screen with the promo tile playing: %.2f CPU s (game %.2f, ffmpeg %.2f)\n", s, (g + f) / hz, g / hz, f / hz }'
