# Sourced by the bench scripts: a private Xvfb with the screen $1 (WxHxD) on a random display, made the
# DISPLAY; a scratch folder $work; every pid added to $pids is killed, and the folder removed, when the
# script exits. $xserver is the server's pid.
display=":$((RANDOM % 400 + 500))"
work=$(mktemp -d)
pids=()
cleanup() {
  for pid in "${pids[@]}"; do kill "$pid" 2>/dev/null || true; done
  rm -rf "$work"
}
trap cleanup EXIT
Xvfb "$display" -screen 0 "$1" -nolisten tcp >/dev/null 2>&1 &
xserver=$!
pids+=("$xserver")
export DISPLAY=$display
while [ ! -e "/tmp/.X11-unix/X${display#:}" ]; do sleep 0.1; done
