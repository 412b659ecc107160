#!/usr/bin/env bash
# Kills the game at a random moment just after one real card move, many times, and checks what each
# restart finds in the store: the table, the score and the move count must all be from before the
# killed move or all from after it, never a mix and never older.
# Usage: bash bench/crash-cycle.sh [CYCLES [SIGNAL]]   (default 100 cycles of SIGKILL; TERM or INT
# instead ask the game to exit while the cards fly). Needs xvfb and xdotool (and the .NET SDK to build),
# and python3 to read the store. Runs under its own Xvfb; nothing else is touched.
set -euo pipefail
here=$(cd "$(dirname "$0")/.." && pwd)
cycles=${1:-100}
signal=${2:-KILL}
width=540
height=960
seed=7

display=":$((RANDOM % 400 + 500))"
work=$(mktemp -d)
# Every process started, one a line: the cycles run in subshells, which cannot add to an array here.
touch "$work/pids"
cleanup() {
  while read -r pid; do
    kill -9 "$pid" 2>/dev/null || true
  done <"$work/pids"
  rm -rf "$work"
}
trap cleanup EXIT
Xvfb "$display" -screen 0 1280x1024x24 -nolisten tcp >/dev/null 2>&1 &
echo $! >>"$work/pids"
# Its end at the cleanup is no news.
disown
export DISPLAY=$display
while [ ! -e "/tmp/.X11-unix/X${display#:}" ]; do sleep 0.1; done

dotnet build "$here/src/Solitaire.Desktop" -c Release -v quiet -nologo >/dev/null
dll="$here/src/Solitaire.Desktop/bin/Release/net10.0/Solitaire.Desktop.dll"

game=""
# Starts the game on a data folder and waits for its window; the loading bar then takes about 3.4 s.
start() {
  dotnet "$dll" --data-dir "$1" --window-size "${width}x$height" --seed "$seed" >>"$work/game.log" 2>&1 &
  game=$!
  echo "$game" >>"$work/pids"
  window=""
  # A machine busy with other builds can take many seconds to show it.
  for _ in $(seq 400); do
    window=$(xdotool search --onlyvisible --pid "$game" 2>/dev/null | head -1 || true)
    [ -n "$window" ] && break
    sleep 0.1
  done
  [ -n "$window" ] || { echo "no window for the game" >&2; exit 1; }
}

stop() {
  kill -TERM "$game"
  wait "$game" || true
}

click() {
  xdotool mousemove --window "$window" "$1" "$2" sleep 0.1 mousedown 1 sleep 0.08 mouseup 1
}

# The window's colour at (x, y), as red, green and blue from 0 to 255.
pixel() {
  import -window "$window" -crop "1x1+$1+$2" -depth 8 txt:- 2>/dev/null | tail -1 | sed -E 's/^[^(]*\(([0-9]+),([0-9]+),([0-9]+).*/\1 \2 \3/'
}

# Waits until the pixel at (x, y) passes the awk test on r, g and b, for up to 40 s: a machine
# busy with other builds can take far longer than usual to start the game.
wait_for() {
  local x=$1 y=$2 test=$3 i
  for ((i = 0; i < 400; i++)); do
    pixel "$x" "$y" | awk "{ r = \$1; g = \$2; b = \$3; exit !($test) }" && return 0
    sleep 0.1
  done
  echo "timed out waiting for ($x, $y) to pass: $test" >&2
  exit 1
}

# The stored table, score and move count, one line.
stored() {
  python3 - "$1/solitaire.db" <<'PY'
import sqlite3, sys
try:
    # Read-only, so that a store not made yet is not made here.
    entries = dict(sqlite3.connect(f"file:{sys.argv[1]}?mode=ro", uri=True).execute("SELECT key, value FROM entries"))
except sqlite3.Error:
    entries = {}
faces = ",".join(str(entries.get(f"LS_Face_Count{k}", "")) for k in range(7))
print(f"{entries.get('LS_Map', '')} faces={faces} score={entries.get('LS_Score', '0')} moves={entries.get('LS_Move_Count', 0)}")
PY
}

# The table is a dark green; the buttons are a bright one.
green='g > r + 60 && g > b + 20'
button="g > 150 && $green"
continue_x=$((width / 2))
continue_y=$((height / 2 + height * 21 / 100))

# A settled, dealt game to continue in every cycle: the first-run tutorial's button (3.3 world units
# below the centre) is pressed four times, then the deal runs and is stored, then the game is closed.
base="$work/base"
start "$base"
tutorial_y=$((height / 2 + height * 33 / 100))
wait_for $((width / 2 - 70)) "$tutorial_y" "$button"
for page in 1 2 3 4; do
  click $((width / 2)) "$tutorial_y"
  sleep 0.6
done
for ((i = 0; i < 400; i++)); do
  [ -z "$(stored "$base" | cut -d' ' -f1)" ] || break
  sleep 0.1
done
sleep 1
stop
before=$(stored "$base")
[ -n "$(echo "$before" | cut -d' ' -f1)" ] || { echo "no deal was stored" >&2; exit 1; }

# A column's top card that a tap moves onto another column (or a foundation), and where to press it:
# column k is centred at (2k + 1) / 14 of the width, its cards start at 25.2% of the height and each
# face-down card shows 0.1 world units of itself.
read -r tap_x tap_y < <(python3 - "$before" "$width" "$height" <<'PY'
import sys
table, width, height = sys.argv[1].split()[0].split("|"), int(sys.argv[2]), int(sys.argv[3])
columns = [[int(i) for i in f.split("_")] if f else [] for f in table[:7]]
tops = [c[-1] if c else None for c in columns]
red = lambda card: card // 13 >= 2
for k, card in enumerate(tops):
    if card is None:
        continue
    fits = card % 13 == 0 or any(t is not None and j != k and t % 13 == card % 13 + 1 and red(t) != red(card)
                                 for j, t in enumerate(tops))
    if fits:
        unit = height / 10
        print(int(width * (2 * k + 1) / 14), int(height * 0.252 + (len(columns[k]) - 1) * 0.1 * unit + 0.6 * unit))
        break
else:
    sys.exit("the deal offers no tapped move; try another seed")
PY
)

# Starts the game on a copy of the dealt game, continues it once the home screen is up, and taps the
# card once it lies on the restored table (its spot is no longer table green).
tap_in_copy() {
  rm -rf "$1"
  cp -a "$base" "$1"
  start "$1"
  # The Continue button, 2.1 world units below the centre: the home screen is up.
  wait_for "$continue_x" "$continue_y" "$button"
  click "$continue_x" "$continue_y"
  wait_for "$tap_x" "$tap_y" "!($green)"
  sleep 0.3
  xdotool mousemove --window "$window" "$tap_x" "$tap_y" sleep 0.1 mousedown 1 sleep 0.08 mouseup 1
}

# One cycle: the tap, a kill $1 ms later, and a restart that is left to reach the home screen.
cycle() {
  local folder="$work/cycle"
  tap_in_copy "$folder"
  sleep "$(awk -v ms="$1" 'BEGIN { print ms / 1000 }')"
  kill -s "$signal" "$game"
  wait "$game" 2>/dev/null || true
  start "$folder"
  wait_for "$continue_x" "$continue_y" "$button"
  stop
  stored "$folder"
}

# The state after the move, from a game left time to land the cards and closed cleanly.
tap_in_copy "$work/cycle"
sleep 1
stop
after=$(stored "$work/cycle")
[ "$after" != "$before" ] || { echo "the reference move changed nothing: $after" >&2; exit 1; }
echo "before: $before"
echo "after:  $after"

count_before=0
count_after=0
count_other=0
count_failed=0
for ((i = 1; i <= cycles; i++)); do
  delay=$((RANDOM % 301))
  if ! found=$(cycle "$delay"); then
    count_failed=$((count_failed + 1))
    echo "cycle $i could not be run to its end"
  elif [ "$found" = "$before" ]; then
    count_before=$((count_before + 1))
  elif [ "$found" = "$after" ]; then
    count_after=$((count_after + 1))
  else
    count_other=$((count_other + 1))
    echo "cycle $i, killed after $delay ms, found a mixed or older state: $found"
  fi
done
echo "$cycles cycles of SIG$signal: $count_before from before the move, $count_after from after it," \
  "$count_other mixed or older, $count_failed not run to their end"
[ "$count_other" -eq 0 ]
