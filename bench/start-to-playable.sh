#!/usr/bin/env bash
# Seconds from the process start to a playable Klondike table, in a 1280 x 720 window on a private Xvfb
# with no window manager, filmed at 20 frames a second: the table is playable from the first frame after
# which the middle band of the window (the columns) no longer changes. The game is measured twice: as a
# player who waits (the loading bar, N on the home screen 4 s after the window showed, the whole deal) and as one who skips
# (a key as soon as the window shows, N 0.3 s later, a key 0.3 s after that); KDE KPatience
# (apt-get install kpat) deals its Klondike at start. Each is run three times; the median is shown.
# Needs xvfb, xdotool, ffmpeg, imagemagick, sqlite3 and dbus (for KPatience).
set -euo pipefail
here=$(cd "$(dirname "$0")/.." && pwd)
source "$here/bench/private-xvfb.sh" 1280x720x24
export XDG_RUNTIME_DIR=$work/xdg
mkdir -p -m 700 "$XDG_RUNTIME_DIR"
dotnet build -c Release "$here/src/Solitaire.Desktop" >/dev/null
game="$here/src/Solitaire.Desktop/bin/Release/net10.0/Solitaire.Desktop"
fps=20

# Films one run: $1 the name, $2 what the player does once the window shows, then the command.
film() {
  local name=$1 player=$2; shift 2
  local frames="$work/$name"
  rm -rf "$frames"; mkdir -p "$frames"
  ffmpeg -loglevel error -f x11grab -framerate $fps -video_size 1280x720 -i "$display" -t 14 "$frames/%04d.png" &
  local recorder=$!
  while [ ! -e "$frames/0002.png" ]; do sleep 0.01; done
  local first
  first=$(ls "$frames" | wc -l)
  "$@" >/dev/null 2>&1 &
  local program=$!
  pids+=("$program")
  $player
  wait "$recorder"
  kill "$program" 2>/dev/null || true
  pkill -P "$program" 2>/dev/null || true
  wait "$program" 2>/dev/null || true
  # The last frame is the table at rest; the first frame of the unchanging tail is when it became playable.
  local last
  last=$(ls "$frames" | tail -1)
  local settled=$last
  for f in $(ls -r "$frames"); do
    local diff
    diff=$(compare -metric AE -fuzz 8% -crop 1280x360+0+180 "$frames/$f" "$frames/$last" null: 2>&1 || true)
    [ "${diff%%.*}" -gt 2000 ] && break
    settled=$f
  done
  # The first frame that is not the empty screen is when the window showed.
  local shown=$first
  for f in $(ls "$frames" | tail -n +"$first"); do
    local diff
    diff=$(compare -metric AE -fuzz 8% "$frames/$f" "$frames/0001.png" null: 2>&1 || true)
    [ "${diff%%.*}" -gt 2000 ] && { shown=${f%.png}; break; }
  done
  echo "$(echo "scale=2; (${settled%.png} - $first) / $fps" | bc) s (window after $(echo "scale=2; ($shown - $first) / $fps" | bc) s)"
}

# Polled every 50 ms: xdotool's own --sync looks only twice a second.
window() { until xdotool search --onlyvisible --name "$1" >/dev/null 2>&1; do sleep 0.05; done; }
waiting() { window '^Solitaire$'; sleep 4; xdotool key n; }
skipping() { window '^Solitaire$'; xdotool key x; sleep 0.3; xdotool key n; sleep 0.3; xdotool key x; }
peer() { :; }

# A data folder of a player who has finished the tutorial, which would otherwise open over the home screen.
fresh() {
  rm -rf "$work/data"; mkdir -p "$work/data"
  sqlite3 "$work/data/solitaire.db" "CREATE TABLE entries (key TEXT PRIMARY KEY NOT NULL, type TEXT NOT NULL, value NOT NULL);
    INSERT INTO entries VALUES ('LS_First', 'int', 1), ('LS_Hint', 'int', 5), ('LS_Undo', 'int', 10);"
  echo "$work/data"
}

median() { sort -n | sed -n 2p; }
for run in 1 2 3; do
  film waited waiting "$game" --data-dir "$(fresh)" --window-size 1280x720 --seed 1
done | median | sed 's/^/game, waiting:  /'
for run in 1 2 3; do
  film skipped skipping "$game" --data-dir "$(fresh)" --window-size 1280x720 --seed 1
done | median | sed 's/^/game, skipping: /'
if [ -x /usr/games/kpat ]; then
  for run in 1 2 3; do
    film kpat peer dbus-run-session -- /usr/games/kpat --gametype klondike -qwindowgeometry 1280x720+0+0
  done | median | sed 's/^/KPatience:      /'
fi
