# Sourced by the real-window run and the window benchmarks: a virtual screen, the game started on a
# data folder, and waits on its log and process. The caller sets $work (a scratch folder) and $game
# (the built brenvik.dll) first, and calls stop_all on exit.

xvfb_pid=""
game_pid=""

stop_all() {
  [[ -n "$game_pid" ]] && kill -KILL "$game_pid" 2>/dev/null
  [[ -n "$xvfb_pid" ]] && kill "$xvfb_pid" 2>/dev/null
  wait 2>/dev/null
}

# Starts a virtual screen of the given size on a free display (no lock file and no socket), or on
# $BRENVIK_DISPLAY when set. Extra arguments go to Xvfb. Returns 1 when it does not answer.
start_screen() {
  local size=$1 n
  shift
  display=${BRENVIK_DISPLAY:-}
  if [[ -z "$display" ]]; then
    for n in $(seq 90 199); do
      if [[ ! -e /tmp/.X$n-lock && ! -e /tmp/.X11-unix/X$n ]]; then display=":$n"; break; fi
    done
  fi
  Xvfb "$display" -screen 0 "${size}x24" -nolisten tcp "$@" >"$work/xvfb.log" 2>&1 &
  xvfb_pid=$!
  export DISPLAY=$display
  for _ in $(seq 50); do xdpyinfo >/dev/null 2>&1 && return 0; sleep 0.1; done
  xdpyinfo >/dev/null 2>&1
}

# Starts the game on a data folder; sets game_pid, start_time (seconds since the epoch, to the
# nanosecond, taken just before the process starts) and window (empty when none opened in 30 s).
start_game() {
  local data=$1; shift
  start_time=$(date +%s.%N)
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

# The log's time stamp of the first line that holds the text, in seconds since the epoch.
log_time() {
  local data=$1 text=$2 line
  line=$(grep -hF "$text" "$data"/logs/brenvik-*.log 2>/dev/null | head -n 1)
  [[ -n "$line" ]] && date -d "${line:0:30}" +%s.%N
}

# A child that has ended stays a zombie until it is waited for, and kill -0 still finds it.
alive() {
  local state
  [[ -n "$game_pid" ]] && read -r _ _ state _ 2>/dev/null <"/proc/$game_pid/stat" && [[ "$state" != Z ]]
}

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

# Waits up to 20 s for the game to end; sets exit_code and exit_seconds (from the call to the end,
# measured every 10 ms).
ended() {
  local from
  from=$(date +%s.%N)
  for _ in $(seq 2000); do
    if ! alive; then
      exit_seconds=$(awk -v a="$from" -v b="$(date +%s.%N)" 'BEGIN { printf "%.2f", b - a }')
      wait "$game_pid"
      exit_code=$?
      game_pid=""
      return 0
    fi
    sleep 0.01
  done
  exit_code=timeout
  exit_seconds=timeout
  return 1
}

# Asks the game to end (by "close", the window manager's close request, or by a signal name) and
# waits for it; sets exit_code and exit_seconds.
stop_game() {
  local how=$1
  if [[ "$how" = close ]]; then
    python3 "$(dirname "${BASH_SOURCE[0]}")/close-window.py" "$window"
  else
    kill "-$how" "$game_pid"
  fi
  ended
}

# A decimal below a limit.
under() { [[ "$1" != timeout ]] && awk -v a="$1" -v b="$2" 'BEGIN { exit !(a < b) }'; }

geometry() { eval "$(xdotool getwindowgeometry --shell "$window")"; }

# True when the given screen rectangle no longer shows $work/background.png, the screen from before
# the window opened. With Xvfb -retro the root is a weave, a quarter white: any solid colour differs
# from it in at least a quarter of the pixels.
drawn_in() {
  local w=$1 h=$2 x=$3 y=$4 shot="$work/shot.png" differ
  import -window root "$shot"
  convert "$shot" -crop "${w}x${h}+${x}+${y}" +repage "$work/now.png"
  convert "$work/background.png" -crop "${w}x${h}+${x}+${y}" +repage "$work/before.png"
  differ=$(compare -metric AE "$work/now.png" "$work/before.png" null: 2>&1)
  [[ "${differ%%.*}" =~ ^[0-9]+$ ]] && (( ${differ%%.*} * 5 > w * h ))
}

# Saves a rectangle of the window (in window pixels) as a picture.
window_shot() {
  local file=$1 w=$2 h=$3 x=$4 y=$5
  import -window "$window" -crop "${w}x${h}+${x}+${y}" +repage "$file" 2>/dev/null
}

# True when a rectangle of the window differs from a picture of it in more than a fifth of its pixels.
changed_from() {
  local before=$1 w=$2 h=$3 x=$4 y=$5 differ
  window_shot "$work/after.png" "$w" "$h" "$x" "$y"
  differ=$(compare -metric AE "$before" "$work/after.png" null: 2>&1)
  [[ "${differ%%.*}" =~ ^[0-9]+$ ]] && (( ${differ%%.*} * 5 > w * h ))
}

# The same for a change that may keep most pixels (a list whose rows look alike): more than one in a hundred.
changed_at_all_from() {
  local before=$1 w=$2 h=$3 x=$4 y=$5 differ
  window_shot "$work/after.png" "$w" "$h" "$x" "$y"
  differ=$(compare -metric AE "$before" "$work/after.png" null: 2>&1)
  [[ "${differ%%.*}" =~ ^[0-9]+$ ]] && (( ${differ%%.*} * 100 > w * h ))
}

# The same for a line of text in a field: more than one in twenty, which its caret alone never reaches.
text_changed_from() {
  local before=$1 w=$2 h=$3 x=$4 y=$5 differ
  window_shot "$work/after.png" "$w" "$h" "$x" "$y"
  differ=$(compare -metric AE "$before" "$work/after.png" null: 2>&1)
  [[ "${differ%%.*}" =~ ^[0-9]+$ ]] && (( ${differ%%.*} * 20 > w * h ))
}

# A press at one window point, a move in eight steps, and a release at another.
drag() {
  local x1=$1 y1=$2 x2=$3 y2=$4 step
  xdotool mousemove --window "$window" "$x1" "$y1" mousedown 1
  for step in 1 2 3 4 5 6 7 8; do
    xdotool mousemove --window "$window" $((x1 + (x2 - x1) * step / 8)) $((y1 + (y2 - y1) * step / 8))
    sleep 0.02
  done
  xdotool mouseup 1
}

tap() { xdotool mousemove --window "$window" "$1" "$2" click 1; }

# True when more than one pixel in 200 of the window differs from a picture of the whole window.
changed_anywhere() {
  local before=$1 differ
  window_shot "$work/after.png" "$WIDTH" "$HEIGHT" 0 0
  differ=$(compare -metric AE "$before" "$work/after.png" null: 2>&1)
  [[ "${differ%%.*}" =~ ^[0-9]+$ ]] && (( ${differ%%.*} * 200 > WIDTH * HEIGHT ))
}

# Drags the Samples list up until a point at window height $1 (with the list at its top) stands in
# the window's middle, no further than the list scrolls ($2); sets scrolled to the pixels it moved.
# Each drag jumps in one move, so that the drag threshold takes none of it; a rest under 10 pixels is left.
scroll_samples_to() {
  local y=$1 most=$2 want step
  want=$((y - HEIGHT / 2))
  ((want > most)) && want=$most
  scrolled=0
  while ((want - scrolled >= 10)); do
    step=$((want - scrolled))
    ((step > HEIGHT - 100)) && step=$((HEIGHT - 100))
    xdotool mousemove --window "$window" 8 $((HEIGHT - 40)) mousedown 1
    sleep 0.1
    xdotool mousemove --window "$window" 8 $((HEIGHT - 40 - step))
    sleep 0.1
    xdotool mouseup 1
    sleep 0.1
    scrolled=$((scrolled + step))
  done
}

# Where things are in a 540x960 window (the canvas at half scale). A card's building lands on the
# tile under the finger.
card_x=(70 175 280 385)
card_y=870
castle_x=270
castle_y=672
# An empty blue tile beside the castle, its top-left corner, and the finger position that drops there.
tile_x=390
tile_y=600
tile_drop_x=414
tile_drop_y=624

# The lobby's Nickname button lies a row below the Lobby group's first; on its screen, the field's text
# and the answer under it (top-left corner and size).
nickname_row=55
nickname_text=(116 465 300 40)
nickname_answer=(120 540 300 40)

# The price label on the hand's refresh button, and the samples' scrolling list: top-left corner and size.
refresh_label=(457 911 68 26)
samples_list=(38 601 320 160)

# Waits for the stage's first frame and its cover to lift, then drops the first card on the empty
# tile. True when the tile then shows a building.
place_card() {
  local data=$1
  log_shows "$data" "First frame drawn: Stage" || return 1
  sleep 0.6 # the cover lifts in 0.35 s
  window_shot "$work/tile.png" 48 48 "$tile_x" "$tile_y"
  drag "${card_x[0]}" "$card_y" "$tile_drop_x" "$tile_drop_y"
  eventually 3 changed_from "$work/tile.png" 48 48 "$tile_x" "$tile_y"
}

# True when a save file is a whole cipher text: Base64 of a 32-byte salt, a 32-byte IV and whole
# 32-byte blocks. Whether it deciphers is left to the game's own loader on the next start.
whole_save() {
  local bytes
  bytes=$(base64 -d "$1" 2>/dev/null | wc -c) || return 1
  (( bytes >= 96 && (bytes - 64) % 32 == 0 ))
}
