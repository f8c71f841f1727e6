#!/usr/bin/env bash
# The real-window run: starts the Release build in a virtual screen, looks at it, drives it with
# the mouse, resizes and stops it, and checks that a second start on the same data folder is
# refused. Needs Xvfb, xdotool, ImageMagick and x11-utils. Last line: "window: N passed, N failed".
set -uo pipefail

root=$(cd "$(dirname "$0")/../.." && pwd)
game="${BRENVIK_DLL:-$(dotnet msbuild "$root/src/game/app/Brenvik.csproj" -nologo -p:Configuration=Release -getProperty:TargetPath)}"
work=$(mktemp -d)
passed=0
failed=0
xvfb_pid=""
game_pid=""

cleanup() {
  [[ -n "$game_pid" ]] && kill -KILL "$game_pid" 2>/dev/null
  [[ -n "$xvfb_pid" ]] && kill "$xvfb_pid" 2>/dev/null
  wait 2>/dev/null
  rm -rf "$work"
}
trap cleanup EXIT

pass() { passed=$((passed + 1)); echo "ok - $1"; }
fail() { failed=$((failed + 1)); echo "FAIL - $1${2:+: $2}"; }
check() { local name=$1; shift; if "$@"; then pass "$name"; else fail "$name"; fi; }
finish() { echo "window: $passed passed, $failed failed"; [[ $failed -eq 0 ]]; exit; }

if [[ ! -f "$game" ]]; then
  fail "the game is built" "$game not found (build Release first)"
  finish
fi

# A free display: no lock file and no socket.
display=""
for n in $(seq 90 199); do
  if [[ ! -e /tmp/.X$n-lock && ! -e /tmp/.X11-unix/X$n ]]; then display=":$n"; break; fi
done
# -retro paints the root with a weave, so that a window that draws nothing is told from one that draws.
Xvfb "$display" -screen 0 1280x1024x24 -retro -nolisten tcp >"$work/xvfb.log" 2>&1 &
xvfb_pid=$!
export DISPLAY=$display
for _ in $(seq 50); do xdpyinfo >/dev/null 2>&1 && break; sleep 0.1; done
if ! xdpyinfo >/dev/null 2>&1; then
  fail "the virtual screen starts" "$(tr '\n' ' ' <"$work/xvfb.log")"
  finish
fi
import -window root "$work/background.png"

# Starts the game on a data folder; sets game_pid and window.
start_game() {
  local data=$1; shift
  dotnet "$game" --data-dir "$data" "$@" >"$work/stdout" 2>"$work/stderr" &
  game_pid=$!
  window=$(timeout 30 xdotool search --sync --onlyvisible --name '^Brenvik$' 2>/dev/null | head -n 1)
}

# Waits up to 20 s for a line in the data folder's log.
log_shows() {
  local data=$1 text=$2
  for _ in $(seq 200); do
    grep -qF "$text" "$data"/logs/brenvik-*.log 2>/dev/null && return 0
    sleep 0.1
  done
  return 1
}

geometry() { eval "$(xdotool getwindowgeometry --shell "$window")"; }

# True when the given screen rectangle no longer shows the background from before the window opened.
# The weave is a quarter white: any solid colour differs from it in at least a quarter of the pixels.
drawn_in() {
  local w=$1 h=$2 x=$3 y=$4 shot="$work/shot.png" differ
  import -window root "$shot"
  convert "$shot" -crop "${w}x${h}+${x}+${y}" +repage "$work/now.png"
  convert "$work/background.png" -crop "${w}x${h}+${x}+${y}" +repage "$work/before.png"
  differ=$(compare -metric AE "$work/now.png" "$work/before.png" null: 2>&1)
  [[ "${differ%%.*}" =~ ^[0-9]+$ ]] && (( ${differ%%.*} * 5 > w * h ))
}

alive() { kill -0 "$game_pid" 2>/dev/null; }

# Runs a check every half second until it holds, for at most the given seconds (a loaded machine
# draws the first frames late).
eventually() {
  local limit=$1 tries
  shift
  for ((tries = 0; tries < limit * 2; tries++)); do
    "$@" && return 0
    sleep 0.5
  done
  "$@"
}

no_errors() { ! grep -q '^\[ERR\]' "$work/stderr"; }

# Waits up to 20 s for the game to end; sets exit_code.
ended() {
  for _ in $(seq 200); do
    if ! alive; then wait "$game_pid"; exit_code=$?; game_pid=""; return 0; fi
    sleep 0.1
  done
  exit_code=timeout
  return 1
}

# --- The window opens at its default size and draws.
data="$work/data"
start_game "$data"
if [[ -z "$window" ]]; then
  fail "the window opens" "$(tail -n 3 "$work/stderr" | tr '\n' ' ')"
  finish
fi
pass "the window opens"
check "the log shows the first scene" log_shows "$data" "Scene loaded: Launcher"
sleep 1
geometry
check "the window has the default size 540x960" test "${WIDTH}x${HEIGHT}" = 540x960
check "the window is drawn" eventually 10 drawn_in "$WIDTH" "$HEIGHT" "$X" "$Y"

# --- Mouse: a drag and a few clicks.
xdotool windowfocus --sync "$window" 2>/dev/null
xdotool mousemove --window "$window" 270 700 mousedown 1
for step in 1 2 3 4 5 6; do xdotool mousemove --window "$window" 270 $((700 - step * 60)); sleep 0.03; done
xdotool mouseup 1
for _ in 1 2 3; do xdotool mousemove --window "$window" 200 300 click 1; sleep 0.1; done
sleep 0.5
check "the game survives a drag and clicks" alive
check "nothing was logged as an error" no_errors

# --- Resize: the game goes on and fills the new size.
xdotool windowsize "$window" 720 1000
sleep 1.5
geometry
check "the window takes the new size 720x1000" test "${WIDTH}x${HEIGHT}" = 720x1000
check "the game survives the resize" alive
# The strip that the first size did not cover must be drawn too.
check "the new part of the window is drawn" eventually 10 drawn_in $((WIDTH - 540)) "$HEIGHT" $((X + 540)) "$Y"

# --- A second game on the same data folder is refused with one line.
timeout 30 dotnet "$game" --data-dir "$data" >"$work/second.out" 2>"$work/second.err"
second_code=$?
check "a second start on the same data folder fails" test "$second_code" -ne 0 -a "$second_code" -ne 124
check "the refusal is the one line" test "$(cat "$work/second.err")" = "Another Brenvik is already running with data folder $data"
check "the first game is unharmed" alive

# --- Stop: SIGTERM ends the game cleanly and the window size is kept.
kill -TERM "$game_pid"
if ended; then pass "SIGTERM ends the game"; else fail "SIGTERM ends the game" "still running after 20 s"; fi
check "the exit code is 0" test "$exit_code" = 0
check "the log shows the end" log_shows "$data" "Brenvik ended"
prefs="$data/preferences.json"
check "the preferences keep the window size" \
  grep -qzE '"window.width": 720,[[:space:]]*"window.height": 1000' "$prefs"

# --- The next start takes the remembered size.
start_game "$data"
if [[ -n "$window" ]]; then
  sleep 1
  geometry
  check "the next start opens at the remembered size" test "${WIDTH}x${HEIGHT}" = 720x1000
  kill -TERM "$game_pid"
  ended
  check "the second run exits with 0" test "$exit_code" = 0
else
  fail "the next start opens" "$(tail -n 3 "$work/stderr" | tr '\n' ' ')"
fi

# --- Software drawing.
soft="$work/software"
start_game "$soft" --software
if [[ -n "$window" ]]; then
  check "the software run logs drawing in software" log_shows "$soft" "drawing in software"
  sleep 1
  geometry
  check "the software window is drawn" eventually 10 drawn_in "$WIDTH" "$HEIGHT" "$X" "$Y"
  kill -TERM "$game_pid"
  ended
  check "the software run exits with 0" test "$exit_code" = 0
else
  fail "the software window opens" "$(tail -n 3 "$work/stderr" | tr '\n' ' ')"
fi

# --- GL that cannot be set up falls back to software drawing.
fallback="$work/fallback"
SDL_OPENGL_LIBRARY=/nonexistent/libGL.so start_game "$fallback"
if [[ -n "$window" ]]; then
  check "a failed GL set-up falls back to software" log_shows "$fallback" "drawing in software"
  sleep 1
  geometry
  check "the fallback window is drawn" eventually 10 drawn_in "$WIDTH" "$HEIGHT" "$X" "$Y"
  kill -TERM "$game_pid"
  ended
  check "the fallback run exits with 0" test "$exit_code" = 0
else
  fail "the fallback window opens" "$(tail -n 3 "$work/stderr" | tr '\n' ' ')"
fi

# --- No display: one line and a failure code.
env -u DISPLAY -u WAYLAND_DISPLAY timeout 30 dotnet "$game" --data-dir "$work/headless" >/dev/null 2>"$work/headless.err"
headless_code=$?
check "without a display the game fails" test "$headless_code" -ne 0 -a "$headless_code" -ne 124
check "without a display it says so in one line" \
  test "$(wc -l <"$work/headless.err")" = 1 -a "$(cut -c1-22 "$work/headless.err")" = "No display available: "

finish
