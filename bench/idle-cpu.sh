#!/usr/bin/env bash
# CPU seconds the game uses while it idles 10 s on the home screen, and its resident memory.
# Runs the real executable under its own Xvfb; needs xvfb (and the .NET SDK to build).
set -euo pipefail
here=$(cd "$(dirname "$0")/.." && pwd)
seconds=${IDLE_SECONDS:-10}
display=":$((RANDOM % 400 + 500))"

dotnet build "$here/src/Solitaire.Desktop" -c Release -v quiet -nologo >/dev/null
exe="$here/src/Solitaire.Desktop/bin/Release/net10.0/Solitaire.Desktop.dll"
data=$(mktemp -d)
Xvfb "$display" -screen 0 1280x1024x24 -nolisten tcp >/dev/null 2>&1 &
xvfb=$!
trap 'kill $game $xvfb 2>/dev/null || true; rm -rf "$data"' EXIT
sleep 0.5

DISPLAY=$display dotnet "$exe" --data-dir "$data" --window-size 540x960 >/dev/null 2>&1 &
game=$!
# The loading bar takes about 3.4 s; give the home screen time to settle.
sleep 6

ticks() { awk '{print $14 + $15}' "/proc/$game/stat"; }
hz=$(getconf CLK_TCK)
before=$(ticks)
sleep "$seconds"
after=$(ticks)
rss=$(awk '/VmRSS/ {print $2}' "/proc/$game/status")
awk -v t=$((after - before)) -v hz="$hz" -v s="$seconds" -v rss="$rss" \
  'BEGIN { printf "idle %d s on the home screen: %.2f CPU s\nresident memory: %.0f MiB\n", s, t / hz, rss / 1024 }'
