#!/bin/sh
# Shows the promo tile at work: makes a short promo video from the game's own pictures with ffmpeg, serves it
# and a remote configuration naming it on the loopback address, and starts the game pointed there.
#   tools/promo-demo.sh [--size WxH] [-- GAME OPTIONS...]   the whole demonstration
#   tools/promo-demo.sh --video FILE [--size WxH]           only the video (H.264, 30 fps, 3 s, looping smoothly)
# The size defaults to the tile's at a 540 x 960 window (84x108); both sides must be even.
# Needs: ffmpeg, python3 and the .NET SDK.
set -eu

root=$(cd "$(dirname "$0")/.." && pwd)
size=84x108
video=
while [ $# -gt 0 ]; do
  case "$1" in
    --size) size=$2; shift 2 ;;
    --video) video=$2; shift 2 ;;
    --) shift; break ;;
    *) echo "usage: $0 [--video FILE] [--size WxH] [-- GAME OPTIONS...]" >&2; exit 2 ;;
  esac
done
width=${size%x*}
height=${size#*x}
case "$width$height" in *[!0-9]*|'') echo "the size is WxH in pixels" >&2; exit 2 ;; esac
if [ $((width % 2)) -ne 0 ] || [ $((height % 2)) -ne 0 ]; then echo "both sides must be even" >&2; exit 2; fi
command -v ffmpeg >/dev/null || { echo "ffmpeg is needed (apt-get install ffmpeg)" >&2; exit 1; }

work=$(mktemp -d)
server=
cleanup() {
  [ -z "$server" ] || kill "$server" 2>/dev/null || true
  rm -rf "$work"
}
trap cleanup EXIT INT TERM

# The game's own pictures, as the contact-sheet command writes them.
dotnet run -c Release --project "$root/src/Solitaire.Desktop" -- --contact-sheet "$work/pictures" >/dev/null
card=$((width * 11 / 20))
# Two cards circle each other over the table, one period in 3 s, so the loop has no seam.
make_video() {
  ffmpeg -y -loglevel error \
    -loop 1 -framerate 30 -i "$work/pictures/Backgrounds/0.png" \
    -loop 1 -framerate 30 -i "$work/pictures/CardFaces/0/0.png" \
    -loop 1 -framerate 30 -i "$work/pictures/CardFaces/0/51.png" \
    -filter_complex "[0]scale=${width}:${height},setsar=1[table];[1]scale=${card}:-2[ace];[2]scale=${card}:-2[king];\
[table][ace]overlay=x='(W-w)/2+W/4*sin(2*PI*t/3)':y='(H-h)/2+H/5*cos(2*PI*t/3)'[one];\
[one][king]overlay=x='(W-w)/2-W/4*sin(2*PI*t/3)':y='(H-h)/2-H/5*cos(2*PI*t/3)',format=yuv420p" \
    -t 3 -r 30 -c:v libx264 -preset veryfast -movflags +faststart "$1"
}

if [ -n "$video" ]; then
  make_video "$video"
  exit 0
fi

site="$work/site"
mkdir -p "$site/game" "$work/data"
make_video "$site/promo.mp4"
echo '<!doctype html><title>Solitaire</title><h1>The promoted game'"'"'s page</h1>' >"$site/game/index.html"

# A server on a port the system picks; it tells the port through a file.
python3 - "$site" "$work/port" <<'PY' &
import functools, http.server, sys
handler = functools.partial(http.server.SimpleHTTPRequestHandler, directory=sys.argv[1])
with http.server.ThreadingHTTPServer(("127.0.0.1", 0), handler) as httpd:
    with open(sys.argv[2], "w") as f:
        f.write(str(httpd.server_address[1]))
    httpd.serve_forever()
PY
server=$!
for _ in $(seq 50); do [ -s "$work/port" ] && break; sleep 0.1; done
[ -s "$work/port" ] || { echo "the loopback server did not start" >&2; exit 1; }
address="http://127.0.0.1:$(cat "$work/port")"
printf '{"ad_inhouse": "1-%s/promo.mp4-%s/game/-Solitaire"}\n' "$address" "$address" >"$site/config.json"
printf '{"remoteConfig": "%s/config.json"}\n' "$address" >"$work/services.json"

# A player past the first-run tutorial, so the home screen, where the tile lives, opens uncovered.
python3 - "$work/data/solitaire.db" <<'PY'
import sqlite3, sys
with sqlite3.connect(sys.argv[1]) as db:
    db.execute("CREATE TABLE entries (key TEXT PRIMARY KEY NOT NULL, type TEXT NOT NULL, value NOT NULL)")
    db.executemany("INSERT INTO entries VALUES (?, 'int', ?)", [("LS_First", 1), ("LS_Hint", 5), ("LS_Undo", 10)])
PY

echo "Serving $address: the promo tile shows on the home screen; tapping it opens $address/game/."
dotnet run -c Release --project "$root/src/Solitaire.Desktop" -- --data-dir "$work/data" --services "$work/services.json" "$@"
