#!/usr/bin/env bash
# CPU seconds the game uses for five drags of a face-up card out and back (120 pointer steps at
# 60 Hz each) and for 10 s of idling on the dealt table, under its own Xvfb, with the frames per
# second it showed while the pointer moved.
# --peer runs the same script on GNOME Aisleriot's Klondike (apt-get install aisleriot) in the same
# run, so the figures stand side by side. Needs xvfb and xdotool (and the .NET SDK to build);
# frames are counted when python3-xlib is installed. The X server's own CPU seconds during the
# drags are shown too: a program that has the server draw for it spends them there.
set -euo pipefail
here=$(cd "$(dirname "$0")/.." && pwd)
peer=false
[ "${1:-}" = --peer ] && peer=true
width=540
height=960
steps=60
drags=5
idle=10

display=":$((RANDOM % 400 + 500))"
work=$(mktemp -d)
pids=()
cleanup() {
  for pid in "${pids[@]}"; do kill "$pid" 2>/dev/null || true; done
  rm -rf "$work"
}
trap cleanup EXIT
Xvfb "$display" -screen 0 1280x1024x24 -nolisten tcp >/dev/null 2>&1 &
xserver=$!
pids+=("$xserver")
export DISPLAY=$display
while [ ! -e "/tmp/.X11-unix/X${display#:}" ]; do sleep 0.1; done

python=/usr/bin/python3
[ -x "$python" ] || python=python3
count_frames=false
"$python" -c 'import Xlib.ext.damage' 2>/dev/null && count_frames=true

hz=$(getconf CLK_TCK)
ticks() { awk '{print $14 + $15}' "/proc/$1/stat"; }
seconds() { awk -v t="$1" -v hz="$hz" 'BEGIN { printf "%.2f", t / hz }'; }
now() { date +%s.%N; }

frames=0
motion=0
# A press, moves to (x1, y1) and back in 2 x $steps steps of 1/60 s, a release. The moves are one
# xdotool chain, so process starts do not stretch their timing; press and release are held apart,
# or the program may see both within one frame. Frames are counted while the pointer moves.
drag() {
  local window=$1 x0=$2 y0=$3 x1=$4 y1=$5 chain=() i counter start
  xdotool mousemove --window "$window" "$x0" "$y0" sleep 0.2 mousedown 1 sleep 0.08
  for ((i = 1; i <= steps; i++)); do
    chain+=(mousemove --window "$window" $((x0 + (x1 - x0) * i / steps)) $((y0 + (y1 - y0) * i / steps)) sleep 0.0167)
  done
  for ((i = steps - 1; i >= 0; i--)); do
    chain+=(mousemove --window "$window" $((x0 + (x1 - x0) * i / steps)) $((y0 + (y1 - y0) * i / steps)) sleep 0.0167)
  done
  if $count_frames; then
    "$python" "$here/bench/count-frames.py" "$window" >"$work/frames" &
    counter=$!
    until grep -q ready "$work/frames" 2>/dev/null; do sleep 0.02; done
  fi
  start=$(now)
  xdotool "${chain[@]}"
  motion=$(awk -v m="$motion" -v a="$start" -v b="$(now)" 'BEGIN { print m + b - a }')
  if $count_frames; then
    kill -TERM "$counter"
    wait "$counter" || true
    frames=$((frames + $(tail -1 "$work/frames")))
  fi
  xdotool sleep 0.08 mouseup 1 sleep 0.5
}

click() {
  xdotool mousemove --window "$1" "$2" "$3" sleep 0.1 mousedown 1 sleep 0.08 mouseup 1
}

# Prints the figures for the program PID whose window WINDOW shows a face-up card at (X, Y).
measure() {
  local name=$1 pid=$2 window=$3 x=$4 y=$5 before after drag_ticks server i shown=""
  frames=0
  motion=0
  before=$(ticks "$pid")
  server=$(ticks "$xserver")
  for ((i = 0; i < drags; i++)); do
    drag "$window" "$x" "$y" $((width / 2)) $((height * 3 / 4))
  done
  after=$(ticks "$pid")
  drag_ticks=$((after - before))
  server=$(($(ticks "$xserver") - server))
  $count_frames && shown=$(awk -v f="$frames" -v m="$motion" -v n=$((2 * steps * drags)) \
    'BEGIN { printf "   %.1f frames/s while %.1f pointer steps/s", f / m, n / m }')
  # Idling starts once the last drop's animations (the game's message line: 2 s) are over.
  sleep 3
  before=$(ticks "$pid")
  sleep "$idle"
  after=$(ticks "$pid")
  printf '%-10s %d drags: %s CPU s (X server %s)   idle %d s: %s CPU s%s\n' "$name" "$drags" "$(seconds "$drag_ticks")" \
    "$(seconds "$server")" "$idle" "$(seconds $((after - before)))" "$shown"
  echo "$drag_ticks" >"$work/$name.ticks"
}

dotnet build "$here/src/Solitaire.Desktop" -c Release -v quiet -nologo >/dev/null
dotnet "$here/src/Solitaire.Desktop/bin/Release/net10.0/Solitaire.Desktop.dll" \
  --data-dir "$work/game" --window-size "${width}x$height" --seed 7 >"$work/game.log" 2>&1 &
game=$!
pids+=("$game")
window=$(xdotool search --sync --onlyvisible --name '^Solitaire$' | head -1)
# The loading bar takes about 3.4 s. A fresh data folder opens the first-run tutorial, whose button
# sits 3.3 world units below the centre; its fourth press starts a match.
sleep 6
for page in 1 2 3 4; do
  click "$window" $((width / 2)) $((height / 2 + height * 33 / 100))
  sleep 0.6
done
# The deal takes about 3.5 s, and the cards stay locked until it ends.
sleep 5
# The first column's only face-up card.
measure game "$game" "$window" $((width / 14)) $((height * 30 / 100))
kill "$game"

if $peer; then
  sol=$(command -v sol || echo /usr/games/sol)
  HOME="$work/peer" XDG_CONFIG_HOME="$work/peer" "$sol" --variation klondike >"$work/peer.log" 2>&1 &
  peer_pid=$!
  pids+=("$peer_pid")
  window=$(xdotool search --sync --onlyvisible --name '^Klondike$' | head -1)
  xdotool windowsize --sync "$window" "$width" "$height"
  sleep 3
  # Its first column's only face-up card, below the menu, the tool bar and the top row.
  measure aisleriot "$peer_pid" "$window" $((width / 14)) $((height / 3))
  awk -v g="$(cat "$work/game.ticks")" -v p="$(cat "$work/aisleriot.ticks")" \
    'BEGIN { if (p > 0) printf "drags: the game used %.1f times the CPU of aisleriot\n", g / p }'
fi
