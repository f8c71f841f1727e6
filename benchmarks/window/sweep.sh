#!/usr/bin/env bash
# One minute of random pointer input in a real window: taps anywhere, drags from the cards to
# anywhere, pans, presses on the refresh button and the castle, a few window resizes with input at
# the new size, and a restart whenever the result panel shows. The random choices follow a fixed
# seed. Then the game must still be alive, drawn and answering, have logged no error, and end on
# SIGTERM within a second. One line per figure with its limit; exits 1 on a miss. Needs the
# Release build, Xvfb, xdotool and ImageMagick.
set -uo pipefail

root=$(cd "$(dirname "$0")/../.." && pwd)
game="${BRENVIK_DLL:-$(dotnet msbuild "$root/src/game/app/Brenvik.csproj" -nologo -p:Configuration=Release -getProperty:TargetPath)}"
seed=${SWEEP_SEED:-11}
seconds=${SWEEP_SECONDS:-60}
work=$(mktemp -d)
source "$root/tests/window/lib.sh"
trap 'stop_all; rm -rf "$work"' EXIT

status=0
figure() { if "${@:2}"; then echo "$1"; else echo "$1 MISSED"; status=1; fi; }

if [[ ! -f "$game" ]]; then
  echo "window sweep: the game is not built ($game)"
  exit 1
fi
if ! start_screen 1600x1200 -retro; then
  echo "window sweep: the virtual screen did not start"
  exit 1
fi
import -window root "$work/background.png"

data="$work/data"
start_game "$data"
if [[ -z "$window" ]] || ! log_shows "$data" "First frame drawn: Stage"; then
  echo "window sweep: the stage did not open MISSED"
  tail -n 3 "$work/stderr"
  exit 1
fi
sleep 0.6 # the cover lifts
width=540
height=960

# A random point in the window, in $x and $y.
somewhere() { x=$((RANDOM % width)); y=$((RANDOM % height)); }

# One red, green and blue value (0-255) of a window pixel.
pixel() {
  import -window "$window" -crop "1x1+$1+$2" +repage -format '%[fx:int(255*r)] %[fx:int(255*g)] %[fx:int(255*b)]' info: 2>/dev/null
}

# The result panel's green Restart button spans the middle of the window at 540x960; a building's
# popup has a narrower green button, so both ends of the wide one are looked at.
result_shows() {
  local r g b
  for at in 190 350; do
    read -r r g b <<<"$(pixel "$at" 570)"
    (( ${g:-0} > ${r:-0} + 40 && ${g:-0} > ${b:-0} + 40 )) || return 1
  done
}

# One random action at the current size; the layout-bound ones only at 540x960.
act() {
  local choice=$((RANDOM % 100))
  somewhere
  if ((width != 540 || choice < 35)); then
    tap "$x" "$y"
  elif ((choice < 70)); then
    drag "${card_x[$((RANDOM % 4))]}" "$card_y" "$x" "$y"
  elif ((choice < 80)); then
    drag $((RANDOM % width)) $((RANDOM % height)) "$x" "$y"
  elif ((choice < 88)); then
    tap 487 "$card_y"
  elif ((choice < 94)); then
    xdotool mousemove --window "$window" "$x" "$y" mousedown 1 sleep 0.3 mouseup 1
  else
    tap "$castle_x" "$castle_y"
  fi
  actions=$((actions + 1))
}

RANDOM=$seed
sizes=("400 700" "720 1000" "1280 720" "1080 1200")
actions=0
resizes=0
restarts=0
started=$SECONDS
next_resize=$((seconds / 5))
while ((SECONDS - started < seconds)); do
  act
  sleep "0.0$((RANDOM % 10))"
  if ((SECONDS - started >= next_resize && resizes < 4)); then
    read -r width height <<<"${sizes[$resizes]}"
    xdotool windowsize "$window" "$width" "$height"
    resizes=$((resizes + 1))
    next_resize=$((next_resize + seconds / 5))
    sleep 0.3
    for _ in $(seq 12); do act; sleep 0.1; done
    width=540
    height=960
    xdotool windowsize "$window" "$width" "$height"
    sleep 0.3
  fi
  if ((actions % 15 == 0)) && result_shows; then
    tap 270 570
    restarts=$((restarts + 1))
    sleep 0.5
  fi
done
errors=$(grep -c '^\[ERR\]' "$work/stderr")
figure "window sweep: $actions random actions in $seconds s, seed $seed, $resizes resizes, $restarts restarts; errors logged: $errors (limit 0)" \
  test "$errors" -eq 0
grep -m 3 '^\[ERR\]' "$work/stderr"
figure "the game is alive after the sweep" alive

# Back to a known state: the result panel restarted, any popup closed, and the board panned back
# to where it starts (its lowest stop), so that the castle is where it was.
sleep 0.5
if result_shows; then
  tap 270 570
  sleep 1
fi
tap 520 770
sleep 0.3
for _ in 1 2 3; do drag 270 700 270 200; done
sleep 0.5
geometry
figure "the window is still drawn at 540x960 after the sweep" eventually 5 drawn_in "$WIDTH" "$HEIGHT" "$X" "$Y"

# Still answering: a pressed card lifts and follows the finger, and a tap on the castle opens its popup.
window_shot "$work/card.png" 96 136 22 805
xdotool mousemove --window "$window" "${card_x[0]}" "$card_y" mousedown 1
for step in 1 2 3 4 5 6; do xdotool mousemove --window "$window" 130 $((card_y - step * 70)); sleep 0.03; done
figure "a card dragged after the sweep lifts from the hand" eventually 3 changed_from "$work/card.png" 96 136 22 805
xdotool mousemove --window "$window" "${card_x[0]}" "$card_y" mouseup 1
sleep 0.6
window_shot "$work/middle.png" 340 200 20 360
tap "$castle_x" "$castle_y"
figure "a tap on the castle after the sweep opens its popup" eventually 3 changed_from "$work/middle.png" 340 200 20 360

touch "$work/before-stop"
stop_game TERM
figure "SIGTERM after the sweep ends the game in $exit_seconds s (limit 1 s), exit code $exit_code" \
  eval 'under "$exit_seconds" 1 && [[ "$exit_code" = 0 ]]'
figure "the log shows the end" log_shows "$data" "Brenvik ended"
exit $status
