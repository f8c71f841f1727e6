#!/usr/bin/env bash
# The real-window run: starts the Release build in a virtual screen, looks at it, drives it with
# the mouse and its wheel, types into a text field, resizes and stops it, closes it mid-stage, starts
# it in Korean, and checks that a second start on the same data folder is refused. Needs Xvfb,
# xdotool, ImageMagick, x11-utils and python3 (for the close request). Last line: "window: N passed, N failed".
set -uo pipefail

root=$(cd "$(dirname "$0")/../.." && pwd)
game="${BRENVIK_DLL:-$(dotnet msbuild "$root/src/game/app/Brenvik.csproj" -nologo -p:Configuration=Release -getProperty:TargetPath)}"
work=$(mktemp -d)
passed=0
failed=0
source "$root/tests/window/lib.sh"

cleanup() {
  stop_all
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

# -retro paints the root with a weave, so that a window that draws nothing is told from one that draws.
if ! start_screen 1280x1024 -retro; then
  fail "the virtual screen starts" "$(tr '\n' ' ' <"$work/xvfb.log")"
  finish
fi
import -window root "$work/background.png"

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
check "the refusal is in the log file too" log_shows "$data" "[ERR] Another Brenvik is already running with data folder $data"
check "the first game is unharmed" alive

# --- Stop: SIGTERM ends the game cleanly and the window size is kept.
kill -TERM "$game_pid"
if ended; then pass "SIGTERM ends the game"; else fail "SIGTERM ends the game" "still running after 20 s"; fi
check "the exit code is 0" test "$exit_code" = 0
check "the log shows the end by SIGTERM" log_shows "$data" "Brenvik ended: SIGTERM"
prefs="$data/preferences.json"
check "the preferences keep the window size" \
  grep -qzE '"window.width": 720,[[:space:]]*"window.height": 1000' "$prefs"

# --- The next start takes the remembered size, and Ctrl+C ends it. A script's background job
# ignores SIGINT unless job control is on, so this one start is made with it.
set -m
start_game "$data"
set +m
if [[ -n "$window" ]]; then
  sleep 1
  geometry
  check "the next start opens at the remembered size" test "${WIDTH}x${HEIGHT}" = 720x1000
  kill -INT "$game_pid"
  ended
  check "the second run ends on Ctrl+C with 0" test "$exit_code" = 0
  check "the log shows the end by Ctrl+C" log_shows "$data" "Brenvik ended: Ctrl+C"
else
  fail "the next start opens" "$(tail -n 3 "$work/stderr" | tr '\n' ' ')"
fi

# --- Mid-stage, once a card is placed: the window manager's close request (WM_DELETE_WINDOW, as
# a close button sends it) and SIGTERM each save through the project scope and end within a second,
# and the next start reads the saves back. The linked document goes to the backend, with its local
# backup beside the local document.
for how in close TERM; do
  stage="$work/stage-$how"
  start_game "$stage"
  if [[ -z "$window" ]]; then
    fail "the stage window opens ($how)" "$(tail -n 3 "$work/stderr" | tr '\n' ' ')"
    continue
  fi
  check "a card dropped on an empty blue tile builds ($how)" place_card "$stage"
  touch "$work/before-stop"
  sleep 0.05
  if stop_game "$how"; then
    check "the $how request ends the game within 1 s ($exit_seconds s)" under "$exit_seconds" 1
  else
    fail "the $how request ends the game" "still running after 20 s"
  fi
  check "the game ended by $how exits with 0" test "$exit_code" = 0
  reason=SIGTERM
  [[ "$how" = close ]] && reason="window closed"
  check "the log shows the end by $reason" log_shows "$stage" "Brenvik ended: $reason"
  for file in save.vnx save_rm_bkp.vnx; do
    check "$file is written at the $how" test "$stage/$file" -nt "$work/before-stop"
    check "$file is whole after the $how" whole_save "$stage/$file"
  done
  start_game "$stage"
  check "the next start after the $how reaches the stage" log_shows "$stage" "Scene loaded: Stage"
  check "the next start after the $how reads the saves back without an error" no_errors
  check "no save file was moved aside after the $how" test -z "$(ls "$stage" | grep damaged)"
  stop_game TERM
done

# --- The Samples scene: the first button of every group answers a real click. The scene logs, for
# each group, that button's centre in window pixels with the list at its top and how far the list
# scrolls; a group below the window is first dragged into view, each in a fresh game.
first="$work/samples-log"
start_game "$first" --scene Samples
if [[ -z "$window" ]]; then
  fail "the Samples window opens" "$(tail -n 3 "$work/stderr" | tr '\n' ' ')"
else
  log_shows "$first" "Samples group "
  sleep 0.5
  mapfile -t sample_groups < <(grep -hF 'Samples group "' "$first"/logs/brenvik-*.log | sed -E 's/.*Samples group "([^"]+)": first button "([^"]+)" at ([0-9]+) ([0-9]+); the list scrolls ([0-9]+).*/\1|\2|\3|\4|\5/')
  stop_game TERM
  check "the Samples scene names its groups' first buttons" test "${#sample_groups[@]}" -gt 0
  for i in "${!sample_groups[@]}"; do
    IFS='|' read -r name button x y scroll <<<"${sample_groups[$i]}"
    data="$work/samples-$i"
    start_game "$data" --scene Samples
    if [[ -z "$window" ]] || ! log_shows "$data" "Samples group "; then
      fail "the Samples scene opens for \"$name\""
      continue
    fi
    sleep 0.5
    geometry
    scroll_samples_to "$y" "$scroll"
    window_shot "$work/samples-before.png" "$WIDTH" "$HEIGHT" 0 0
    tap "$x" $((y - scrolled))
    sleep 0.8
    check "the \"$name\" group's first button, \"$button\", answers a click" changed_anywhere "$work/samples-before.png"
    check "nothing was logged as an error in \"$name\"" no_errors
    stop_game TERM
  done
fi

# --- Typing: the lobby's Nickname screen (under the Lobby group's first button, a row down) takes a
# name typed into its field, and Return ends the edit, which shows the check's answer under it.
data="$work/typing"
start_game "$data" --scene Samples
if [[ -z "$window" ]] || ! log_shows "$data" 'Samples group "Lobby"'; then
  fail "the Samples scene opens for typing"
else
  sleep 0.5
  geometry
  read -r x y scroll < <(grep -hF 'Samples group "Lobby"' "$data"/logs/brenvik-*.log | head -n 1 \
    | sed -E 's/.*at ([0-9]+) ([0-9]+); the list scrolls ([0-9]+).*/\1 \2 \3/')
  row=$((y + nickname_row))
  scroll_samples_to "$row" "$scroll"
  tap "$x" $((row - scrolled))
  sleep 0.8
  read -r text_x text_y text_w text_h <<<"${nickname_text[*]}"
  read -r answer_x answer_y answer_w answer_h <<<"${nickname_answer[*]}"
  window_shot "$work/field-before.png" "$text_w" "$text_h" "$text_x" "$text_y"
  window_shot "$work/answer-before.png" "$answer_w" "$answer_h" "$answer_x" "$answer_y"
  tap "$((text_x + text_w / 2))" "$((text_y + text_h / 2))"
  sleep 0.3
  xdotool type --delay 40 "Brenvik"
  check "text typed into the focused field shows in it" eventually 3 text_changed_from "$work/field-before.png" "$text_w" "$text_h" "$text_x" "$text_y"
  xdotool key Return
  check "Return ends the edit and the answer shows" eventually 3 changed_at_all_from "$work/answer-before.png" "$answer_w" "$answer_h" "$answer_x" "$answer_y"
  check "nothing was logged as an error while typing" no_errors
  stop_game TERM
fi

# --- The system language: the game starts in the user's language, Korean here and English before it,
# and the refresh button's label then reads "무료" where the English run shows "Free".
read -r label_x label_y label_w label_h <<<"${refresh_label[*]}"
for lang in en_US.UTF-8 ko_KR.UTF-8; do
  langdata="$work/lang-$lang"
  LC_ALL='' LC_MESSAGES='' LANG=$lang start_game "$langdata"
  if [[ -z "$window" ]]; then
    fail "the window opens with LANG=$lang" "$(tail -n 3 "$work/stderr" | tr '\n' ' ')"
    continue
  fi
  if [[ $lang == en_US.UTF-8 ]]; then
    check "with LANG=$lang the log names English" log_shows "$langdata" "language English"
    log_shows "$langdata" "First frame drawn: Stage" && sleep 1 # the cover lifts in 0.35 s
    window_shot "$work/refresh-english.png" "$label_w" "$label_h" "$label_x" "$label_y"
  else
    check "with LANG=$lang the log names Korean" log_shows "$langdata" "language Korean"
    log_shows "$langdata" "First frame drawn: Stage" && sleep 1
    check "with LANG=$lang the refresh button reads 무료, not Free" \
      eventually 3 changed_from "$work/refresh-english.png" "$label_w" "$label_h" "$label_x" "$label_y"
  fi
  stop_game TERM
done

# --- The mouse wheel: three notches over the samples' list scroll it.
samples="$work/samples"
start_game "$samples" --scene Samples
if [[ -n "$window" ]] && log_shows "$samples" "First frame drawn: Samples"; then
  sleep 1
  read -r list_x list_y list_w list_h <<<"${samples_list[*]}"
  window_shot "$work/list.png" "$list_w" "$list_h" "$list_x" "$list_y"
  xdotool mousemove --window "$window" $((list_x + list_w / 2)) $((list_y + list_h / 2))
  for _ in 1 2 3; do xdotool click --window "$window" 5; sleep 0.05; done
  check "three wheel notches scroll the list under the pointer" \
    eventually 3 changed_at_all_from "$work/list.png" "$list_w" "$list_h" "$list_x" "$list_y"
  stop_game TERM
else
  fail "the samples window opens" "$(tail -n 3 "$work/stderr" | tr '\n' ' ')"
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
check "without a display the log file says so too" log_shows "$work/headless" "[ERR] No display available: "
check "without a display the log shows the end by failure" log_shows "$work/headless" "Brenvik ended: failure: No display available: "

finish
