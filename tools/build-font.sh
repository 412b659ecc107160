#!/bin/sh
# Rebuilds the bundled font subset and its licence from Debian's Noto Sans CJK.
# Needs: apt-get install -y fonts-noto-cjk fonttools, and the .NET SDK
set -eu

root=$(cd "$(dirname "$0")/.." && pwd)
source_font=/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc
copyright=/usr/share/doc/fonts-noto-cjk/copyright
out_dir="$root/src/Solitaire.Art/Fonts"
text=$(mktemp)
trap 'rm -f "$text"' EXIT

# Every character of the game's text table (tools/TextDump prints it), plus the listed extras.
export LC_ALL=C.UTF-8
{
  dotnet run --project "$root/tools/TextDump" -c Release
  cat "$root/tools/font-chars.txt"
} | grep -oP '[^\x{0000}-\x{00FF}]' | sort -u | tr -d '\n' >"$text"

mkdir -p "$out_dir"
# ASCII, Latin-1 and the eight suit signs (U+2660..2667: filled and outlined).
pyftsubset "$source_font" \
  --font-number=2 \
  --unicodes='U+0020-007E,U+00A0-00FF,U+2660-2667' \
  --text-file="$text" \
  --no-hinting \
  --layout-features='kern' \
  --drop-tables+='BASE,VORG,vhea,vmtx' \
  --name-IDs='0,1,2,3,4,5,6,7,13,14' \
  --no-glyph-names \
  --notdef-outline \
  --output-file="$out_dir/NotoSansSC-Subset.otf"

# The licence paragraph of the Debian copyright file, with the font's own copyright line first.
{
  echo "Noto Sans CJK SC: (c) 2014-2021 Adobe (http://www.adobe.com/). Noto is a trademark of Google Inc."
  echo "Subset for this game by tools/build-font.sh."
  echo
  awk 'prev == "" && /^License: SIL-1.1$/ { body = 1; next } body && /^[^ ]/ { exit } body { print } { prev = $0 }' "$copyright" \
    | sed -e 's/^ //' -e 's/^\.$//' \
    | sed -e :a -e '/^\n*$/{$d;N;ba' -e '}'
} >"$out_dir/OFL.txt"

ls -l "$out_dir/NotoSansSC-Subset.otf"
