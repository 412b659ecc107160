#!/usr/bin/env bash
# The game measured under its own Xvfb at 540 x 960: the time from the process start to its window
# on screen, resident memory 5 s after the window, CPU seconds for five drags of a face-up card out
# and back (120 pointer steps at 60 Hz each, with the X server's CPU seconds and the frames per
# second shown) and for 10 s of idling on the dealt table, resident memory after a scripted minute
# of play (draws and drags), and, from a saved match one move from its win, 10 s idle on the home
# screen and 10 s with the win popup left open after its intro.
# The first drawn frame is the time from the process start until the window shows anything but black.
# --peer runs the same script on GNOME Aisleriot's Klondike (apt-get install aisleriot) in the same
# run, so the figures stand side by side (it has no win popup to leave open). --native measures the
# published native program (dotnet publish -r linux-x64, which needs clang) instead of the game run
# through dotnet. Needs xvfb, xdotool and ImageMagick's import (and the .NET SDK to build); frames are
# counted when python3-xlib is installed. A program that has the X server draw for it spends CPU
# there, hence the server's figure.
set -euo pipefail
here=$(cd "$(dirname "$0")/.." && pwd)
peer=false
native=false
for arg in "$@"; do
  case $arg in
    --peer) peer=true ;;
    --native) native=true ;;
    *) echo "usage: bench/side-by-side.sh [--peer] [--native]" >&2; exit 2 ;;
  esac
done
width=540
height=960
steps=60
drags=5
idle=10

source "$here/bench/private-xvfb.sh" 1280x1024x24

python=/usr/bin/python3
[ -x "$python" ] || python=python3
count_frames=false
"$python" -c 'import Xlib.ext.damage' 2>/dev/null && count_frames=true

hz=$(getconf CLK_TCK)
ticks() { awk '{print $14 + $15}' "/proc/$1/stat"; }
rss() { awk '/VmRSS/ { printf "%.0f", $2 / 1024 }' "/proc/$1/status"; }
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
  printf '%-10s %d drags: %s CPU s (X server %s)   idle %d s on the table: %s CPU s%s\n' "$name" "$drags" "$(seconds "$drag_ticks")" \
    "$(seconds "$server")" "$idle" "$(seconds $((after - before)))" "$shown"
  echo "$drag_ticks" >"$work/$name.ticks"
}

# Starts a program in the background (its pid in $started) and waits for its window named NAME to
# show (its id in $window), then prints the time that took and its resident memory 5 s later.
start() {
  local name=$1 title=$2 begin
  shift 2
  begin=$(now)
  "$@" >"$work/$name.log" 2>&1 &
  started=$!
  pids+=("$started")
  until window=$(xdotool search --onlyvisible --name "$title" 2>/dev/null | head -1) && [ -n "$window" ]; do sleep 0.02; done
  awk -v a="$begin" -v b="$(now)" -v n="$name" 'BEGIN { printf "%-10s window on screen %.2f s after the process start\n", n, b - a }'
  until awk -v m="$(import -window "$window" -format '%[fx:mean]' info: 2>/dev/null || echo 0)" 'BEGIN { exit !(m > 0.02) }'; do sleep 0.01; done
  awk -v a="$begin" -v b="$(now)" -v n="$name" 'BEGIN { printf "%-10s first drawn frame %.2f s after the process start\n", n, b - a }'
  sleep 5
  printf '%-10s resident memory 5 s after the window: %s MiB\n' "$name" "$(rss "$started")"
}

# Where a process's resident memory lies: each mapped file, and anonymous memory (heaps, the JIT's
# code) under its kernel name or "[anonymous]"; a megabyte and more.
breakdown() {
  awk '/^[0-9a-f]+-[0-9a-f]+ / { name = NF >= 6 ? $6 : "[anonymous]"; sub(".*/", "", name) }
    /^Rss:/ { rss[name] += $2 }
    END { for (n in rss) if (rss[n] >= 1024) printf "             %6.1f MiB  %s\n", rss[n] / 1024, n }' "/proc/$1/smaps" | sort -rn
}

# A minute of play: a draw from the stock at (SX, SY), then a drag of the card at (X, Y) out and back.
play() {
  local name=$1 pid=$2 window=$3 sx=$4 sy=$5 x=$6 y=$7 end=$((SECONDS + 60))
  while [ $SECONDS -lt $end ]; do
    click "$window" "$sx" "$sy"
    sleep 0.7
    xdotool mousemove --window "$window" "$x" "$y" sleep 0.1 mousedown 1 sleep 0.1 \
      mousemove --window "$window" $((width / 2)) $((height * 3 / 4)) sleep 0.3 \
      mousemove --window "$window" "$x" "$y" sleep 0.1 mouseup 1
    sleep 1.5
  done
  printf '%-10s resident memory after a minute of play: %s MiB, of which\n' "$name" "$(rss "$pid")"
  breakdown "$pid"
}

if $native; then
  dotnet publish "$here/src/Solitaire.Desktop" -c Release -r linux-x64 -o "$work/native" -v quiet -nologo >/dev/null
  game_command=("$work/native/solitaire")
else
  dotnet build "$here/src/Solitaire.Desktop" -c Release -v quiet -nologo >/dev/null
  game_command=(dotnet "$here/src/Solitaire.Desktop/bin/Release/net10.0/Solitaire.Desktop.dll")
fi
dotnet build "$here/bench/Solitaire.Bench" -c Release -v quiet -nologo >/dev/null
start game '^Solitaire$' "${game_command[@]}" --data-dir "$work/game" --window-size "${width}x$height" --seed 7
game=$started
# The loading bar takes about 3.4 s (more on a busy machine). A fresh data folder opens the first-run
# tutorial, whose button sits 3.3 world units below the centre; its fourth press starts a match.
sleep 1
for page in 1 2 3 4; do
  click "$window" $((width / 2)) $((height / 2 + height * 33 / 100))
  sleep 0.6
done
# The deal takes about 3.5 s, and the cards stay locked until it ends.
sleep 5
# The first column's only face-up card.
measure game "$game" "$window" $((width / 14)) $((height * 30 / 100))
# The stock lies at the right end of the top row.
play game "$game" "$window" $((width * 93 / 100)) $((height * 17 / 100)) $((width / 14)) $((height * 30 / 100))
kill "$game"
wait "$game" || true

# A saved match one move from its win: the home screen, Continue, and a tap on the last king.
dotnet "$here/bench/Solitaire.Bench/bin/Release/net10.0/Solitaire.Bench.dll" --near-won-store "$work/near-won" >/dev/null
"${game_command[@]}" --data-dir "$work/near-won" --window-size "${width}x$height" >"$work/near-won.log" 2>&1 &
near=$!
pids+=("$near")
window=$(xdotool search --sync --onlyvisible --name '^Solitaire$' | head -1)
sleep 6
before=$(ticks "$near")
sleep "$idle"
printf '%-10s idle %d s on the home screen: %s CPU s\n' game "$idle" "$(seconds $(($(ticks "$near") - before)))"
click "$window" $((width / 2)) $((height * 71 / 100))
sleep 3
click "$window" $((width / 14)) $((height * 30 / 100))
# The popup slides in for 0.5 s, its celebration waits 0.5 s, pops its stars in 0.9 s and throws
# confetti that lasts a few seconds more; from then on only the stars breathe.
sleep 6
frames_shown=""
if $count_frames; then
  "$python" "$here/bench/count-frames.py" "$window" >"$work/frames" &
  counter=$!
  until grep -q ready "$work/frames" 2>/dev/null; do sleep 0.02; done
fi
before=$(ticks "$near")
sleep "$idle"
after=$(ticks "$near")
if $count_frames; then
  kill -TERM "$counter"
  wait "$counter" || true
  frames_shown=$(awk -v f="$(tail -1 "$work/frames")" -v s="$idle" 'BEGIN { printf "   %.1f frames/s", f / s }')
fi
printf '%-10s %d s with the win popup open: %s CPU s%s\n' game "$idle" "$(seconds $((after - before)))" "$frames_shown"
kill "$near"
wait "$near" || true

if $peer; then
  sol=$(command -v sol || echo /usr/games/sol)
  mkdir -p "$work/peer"
  start aisleriot '^Klondike$' env HOME="$work/peer" XDG_CONFIG_HOME="$work/peer" "$sol" --variation klondike
  peer_pid=$started
  xdotool windowsize --sync "$window" "$width" "$height"
  sleep 3
  # Its first column's only face-up card, below the menu, the tool bar and the top row; its stock above.
  measure aisleriot "$peer_pid" "$window" $((width / 14)) $((height / 3))
  play aisleriot "$peer_pid" "$window" $((width / 14)) $((height * 16 / 100)) $((width / 14)) $((height / 3))
  awk -v g="$(cat "$work/game.ticks")" -v p="$(cat "$work/aisleriot.ticks")" \
    'BEGIN { if (p > 0) printf "drags: the game used %.1f times the CPU of aisleriot\n", g / p }'
fi
