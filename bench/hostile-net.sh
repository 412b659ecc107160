#!/usr/bin/env bash
# What a hostile server on the loopback address costs the game: runs the real executable under its own Xvfb,
# pointed at bench/hostile-server.py in one of its modes, and prints the figure that mode is about.
#   bench/hostile-net.sh MODE [--exe DLL]
#   flood     log lines and bytes after 30 s of a push stream of 10,000 messages a second (for 20 s)
#   promo     the most files open at once, and the bytes and files the promo videos take, 30 s after a list of 2,000 games
#   big       ffmpeg's CPU seconds over 10 s and its peak memory, for a promo video of 8000 x 8000 pixels
#   fast      the game's and ffmpeg's CPU seconds over 10 s, for a promo video of 1000 frames a second
#   lines     the game's peak memory after a push event of 500 MB of short data lines
#   opendrop  subscriptions in the first minute and in the second of a server that drops every stream after its open event
# --exe runs another build of the game (say, an older commit's), default this tree's Release build.
# Needs xvfb, ffmpeg, python3 (and the .NET SDK to build).
set -euo pipefail
here=$(cd "$(dirname "$0")/.." && pwd)
mode=${1:?usage: $0 flood|promo|big|fast|lines|opendrop [--exe DLL]}
exe=
[ "${2:-}" = --exe ] && exe=$3
if [ -z "$exe" ]; then
  dotnet build "$here/src/Solitaire.Desktop" -c Release -v quiet -nologo >/dev/null
  exe="$here/src/Solitaire.Desktop/bin/Release/net10.0/Solitaire.Desktop.dll"
fi
display=":$((RANDOM % 400 + 500))"
work=$(mktemp -d)
data="$work/data"
mkdir -p "$data" "$work/site"
game=
xvfb=
server=
trap 'kill $game $xvfb $server 2>/dev/null || true; rm -rf "$work"' EXIT

case "$mode" in
  big) ffmpeg -y -loglevel error -f lavfi -i "color=c=green:size=8000x8000:rate=30" -t 2 -c:v libx264 -preset ultrafast -pix_fmt yuv420p "$work/site/big.mp4" ;;
  fast) ffmpeg -y -loglevel error -f lavfi -i "testsrc2=size=84x108:rate=1000" -t 2 -c:v libx264 -pix_fmt yuv420p "$work/site/fast.mp4" ;;
esac
python3 "$here/bench/hostile-server.py" "$mode" "$work/site" &
server=$!
for _ in $(seq 50); do [ -s "$work/site/port" ] && break; sleep 0.1; done
address="http://127.0.0.1:$(cat "$work/site/port")"
case "$mode" in
  flood|lines|opendrop) printf '{"pushServer": "%s"}\n' "$address" >"$work/services.json" ;;
  *) printf '{"remoteConfig": "%s/config.json"}\n' "$address" >"$work/services.json" ;;
esac

# A player past the tutorial, so the home screen with its promo tile opens uncovered.
python3 - "$data/solitaire.db" <<'PY'
import sqlite3, sys
with sqlite3.connect(sys.argv[1]) as db:
    db.execute("CREATE TABLE entries (key TEXT PRIMARY KEY NOT NULL, type TEXT NOT NULL, value NOT NULL)")
    db.executemany("INSERT INTO entries VALUES (?, ?, ?)", [("LS_First", "int", 1), ("LS_Hint", "int", 5), ("LS_Undo", "int", 10)])
PY

Xvfb "$display" -screen 0 1280x1024x24 -nolisten tcp >/dev/null 2>&1 &
xvfb=$!
sleep 0.5
DISPLAY=$display dotnet "$exe" --data-dir "$data" --window-size 540x960 --services "$work/services.json" >/dev/null 2>"$work/log" &
game=$!

ticks() { awk '{print $14 + $15}' "/proc/$1/stat"; }
peak() { awk '/VmHWM/ {printf "%.0f MiB", $2 / 1024}' "/proc/$1/status"; }
hz=$(getconf CLK_TCK)
case "$mode" in
  flood)
    sleep 30
    echo "flood: $(wc -l <"$work/log") log lines, $(wc -c <"$work/log") bytes of log in 30 s; forged error lines: $(grep -c '^error: Store' "$work/log" || true), escape bytes: $(tr -cd '\033' <"$work/log" | wc -c)"
    ;;
  promo)
    most=0
    for _ in $(seq 300); do
      open=$(ls "/proc/$game/fd" 2>/dev/null | wc -l)
      [ "$open" -gt "$most" ] && most=$open
      sleep 0.1
    done
    echo "promo: at most $most files open; the videos take $(cat "$data"/cache* 2>/dev/null | wc -c) bytes in $(ls "$data" | grep -c '^cache' || true) files after 30 s"
    ;;
  big|fast)
    decoder=
    for _ in $(seq 150); do
      decoder=$(pgrep -P "$game" -x ffmpeg || true)
      [ -n "$decoder" ] && break
      sleep 0.1
    done
    # The tile may start its video again once the window has its size: measure the decoder that stays.
    sleep 3
    decoder=$(pgrep -P "$game" -x ffmpeg || true)
    game_before=$(ticks "$game")
    decoder_before=$([ -n "$decoder" ] && ticks "$decoder" || echo 0)
    sleep 10
    game_after=$(ticks "$game")
    if [ -n "$decoder" ]; then
      echo "$mode: over 10 s the game $(awk -v t=$((game_after - game_before)) -v hz="$hz" 'BEGIN {printf "%.2f", t / hz}') CPU s, ffmpeg $(awk -v t=$(($(ticks "$decoder") - decoder_before)) -v hz="$hz" 'BEGIN {printf "%.2f", t / hz}') CPU s, ffmpeg's peak memory $(peak "$decoder")"
    else
      echo "$mode: no ffmpeg ran ($(grep -o 'is not played: .*' "$work/log" || echo 'no line')); over 10 s the game $(awk -v t=$((game_after - game_before)) -v hz="$hz" 'BEGIN {printf "%.2f", t / hz}') CPU s"
    fi
    ;;
  lines)
    sleep 40
    echo "lines: the game's peak memory $(peak "$game"); $(grep -c 'longer than' "$work/log" || true) lines of an event over the limit"
    ;;
  opendrop)
    for _ in $(seq 100); do [ -s "$work/site/subscriptions" ] && break; sleep 0.1; done
    sleep 120
    first=$(head -1 "$work/site/subscriptions" | cut -d' ' -f1)
    echo "opendrop: $(awk -v f="$first" '$1 < f + 60' "$work/site/subscriptions" | wc -l) subscriptions in the first minute, $(awk -v f="$first" '$1 >= f + 60 && $1 < f + 120' "$work/site/subscriptions" | wc -l) in the second; $(wc -l <"$work/log") log lines"
    ;;
esac
