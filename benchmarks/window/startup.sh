#!/usr/bin/env bash
# Start-up time and memory of the built game in a real window: from the start of the process
# (`dotnet brenvik.dll`, as play.sh starts it after its build) to the first drawn frame of the
# stage, over several starts; then the resident memory after 30 s of play with GL and in software,
# with where it goes. One line per figure with its limit; exits 1 on a miss. Needs the Release build, Xvfb, xdotool and ImageMagick.
#
# The memory limits are the game's own. A plain start (and play.sh) serves the stand-in backend inside
# the game's process, but that server stands for one that runs elsewhere in play: the limited figures
# are taken with the stand-in server as a process of its own (--backend-url), whose resident memory is
# printed as information, and so is the game's figure with the server inside it, as a plain start runs.
set -uo pipefail

root=$(cd "$(dirname "$0")/../.." && pwd)
game="${BRENVIK_DLL:-$(dotnet msbuild "$root/src/game/app/Brenvik.csproj" -nologo -p:Configuration=Release -getProperty:TargetPath)}"
runs=${STARTUP_RUNS:-7}
start_limit=2.5
memory_limit_mb=300
software_memory_limit_mb=120
play_seconds=30
work=$(mktemp -d)
source "$root/tests/window/lib.sh"
server_pid=""
trap '[[ -n "$server_pid" ]] && kill "$server_pid" 2>/dev/null; stop_all; rm -rf "$work"' EXIT

status=0
figure() { if "${@:2}"; then echo "$1"; else echo "$1 MISSED"; status=1; fi; }

if [[ ! -f "$game" ]]; then
  echo "start-up: the game is not built ($game)"
  exit 1
fi
if ! start_screen 1280x1024; then
  echo "start-up: the virtual screen did not start"
  exit 1
fi

# Each start on a fresh data folder; the log's millisecond time stamps mark the first stage frame.
times=()
for ((run = 1; run <= runs; run++)); do
  data="$work/data-$run"
  start_game "$data"
  if log_shows "$data" "First frame drawn: Stage"; then
    times+=("$(awk -v a="$start_time" -v b="$(log_time "$data" "First frame drawn: Stage")" 'BEGIN { printf "%.2f", b - a }')")
  else
    times+=(timeout)
  fi
  if ((run < runs)); then
    stop_game TERM
    grep '^\[ERR\]' "$work/stderr" >>"$work/errors"
  fi
done
sorted=$(printf '%s\n' "${times[@]}" | sort -g | tr '\n' ' ')
read -r -a ordered <<<"$sorted"
median=${ordered[$((runs / 2))]}
figure "start to first stage frame: median $median s over $runs starts (${ordered[0]} to ${ordered[$((runs - 1))]} s) (limit $start_limit s)" \
  under "$median" "$start_limit"

# Play: a card dropped on a random tile of the blue rows every few seconds, the same drops each time.
# Prints, as information, the share of one processor core that the game took over the play.
play() {
  local how=$1 ticks_before ticks_after started ended
  sleep 0.6
  ticks_before=$(cpu_ticks)
  started=$(date +%s.%N)
  RANDOM=7
  for ((second = 0; second < play_seconds; second += 3)); do
    drag "${card_x[$((RANDOM % 4))]}" "$card_y" $((78 + RANDOM % 9 * 48)) $((576 + RANDOM % 4 * 48))
    sleep 2.8
  done
  ticks_after=$(cpu_ticks)
  ended=$(date +%s.%N)
  echo "processor time over ${play_seconds} s of play $how: $(awk -v a="$ticks_before" -v b="$ticks_after" -v hz="$(getconf CLK_TCK)" -v s="$started" -v e="$ended" \
    'BEGIN { printf "%.0f", 100 * (b - a) / hz / (e - s) }') % of one core (information)"
}

# The game's user and system time so far, in clock ticks.
cpu_ticks() { awk '{ print $14 + $15 }' "/proc/$game_pid/stat" 2>/dev/null || echo 0; }

# The resident memory now, and after the stop where it goes: the game logs its managed heap and the
# sprite rasters it holds when it ends; the rest is resident memory less those two. Of the rest, the
# pages mapped from files (assemblies, native libraries, ICU data) and the runtime's code and stubs
# (shared memory, mapped twice for writing and running) are read from /proc before the stop.
# Without a limit the figure is information.
measure_memory() {
  local data=$1 how=$2 limit=$3
  local rss_kb peak_kb line heap rasters mapped text
  rss_kb=$(awk '/^VmRSS:/ { print $2 }' "/proc/$game_pid/status" 2>/dev/null)
  peak_kb=$(awk '/^VmHWM:/ { print $2 }' "/proc/$game_pid/status" 2>/dev/null)
  mapped=$(mapped_memory)
  text="resident memory after ${play_seconds} s of play $how: $((${rss_kb:-0} / 1024)) MB, peak $((${peak_kb:-0} / 1024)) MB"
  if [[ -n "$limit" ]]; then
    figure "$text (limit $limit MB)" test -n "$rss_kb" -a $((${peak_kb:-0} / 1024)) -lt "$limit"
  else
    echo "$text (information)"
  fi
  stop_game TERM
  grep '^\[ERR\]' "$work/stderr" >>"$work/errors"
  line=$(grep -hF "Memory at the end:" "$data"/logs/brenvik-*.log 2>/dev/null | tail -n 1)
  heap=$(sed -n 's/.*managed heap \([0-9.]*\) MB.*/\1/p' <<<"$line")
  rasters=$(sed -n 's/.*sprite rasters \([0-9.]*\) MB.*/\1/p' <<<"$line")
  if [[ -n "$heap" && -n "$rasters" ]]; then
    echo "  where it goes $how: ${line#*Memory at the end: }; the rest $(awk -v r="${rss_kb:-0}" -v h="$heap" -v s="$rasters" 'BEGIN { printf "%.0f", r / 1024 - h - s }') MB, of which $mapped (information)"
  else
    echo "  where it goes $how: the game logged no memory line"
  fi
}

# The game's resident pages by what they map, in MB.
mapped_memory() {
  awk '
    /^[0-9a-f]+-[0-9a-f]+ / { name = $6 }
    /^Rss:/ {
      if (name ~ /\.dll$/) dll += $2
      else if (name ~ /icu/) icu += $2
      else if (name ~ /\.so/) so += $2
      else if (name ~ /doublemapper|memfd:/) code += $2
    }
    END { printf "assemblies %.0f MB, native libraries %.0f MB, ICU %.0f MB, runtime code and stubs %.0f MB", dll / 1024, so / 1024, icu / 1024, code / 1024 }
  ' "/proc/$game_pid/smaps" 2>/dev/null
}

# The stand-in server as a process of its own, on a free port, beside the game's build; sets server_pid
# and server_url.
start_server() {
  local folder=$1
  dotnet "$(dirname "$game")/Tessik.Standins.Backend.dll" --data-dir "$folder" >"$work/server-stdout" 2>"$work/server-stderr" &
  server_pid=$!
  server_url=""
  for _ in $(seq 200); do
    server_url=$(grep -m 1 '^http' "$work/server-stdout" 2>/dev/null) && break
    sleep 0.1
  done
  [[ -n "$server_url" ]]
}

stop_server() {
  local rss_kb
  rss_kb=$(awk '/^VmHWM:/ { print $2 }' "/proc/$server_pid/status" 2>/dev/null)
  echo "  the stand-in server's own process: peak $((${rss_kb:-0} / 1024)) MB (information)"
  kill -TERM "$server_pid" 2>/dev/null
  wait "$server_pid" 2>/dev/null
  server_pid=""
}

# A fresh start that plays and is measured: drawing (empty for GL, or --software), how it is named,
# the limit (empty for information only), and whether the stand-in server runs apart.
play_and_measure() {
  local drawing=$1 how=$2 limit=$3 apart=$4 data options=()
  # Named by a count: play() seeds $RANDOM, so its values repeat from one play to the next.
  fresh=$((fresh + 1))
  data="$work/data-fresh-$fresh"
  [[ -n "$drawing" ]] && options+=("$drawing")
  if [[ "$apart" = apart ]]; then
    if ! start_server "$work/server-$fresh"; then
      figure "resident memory after ${play_seconds} s of play $how: the stand-in server did not start" false
      return
    fi
    options+=(--backend-url "$server_url")
  fi
  start_game "$data" "${options[@]}"
  if log_shows "$data" "First frame drawn: Stage"; then
    play "$how"
    measure_memory "$data" "$how" "$limit"
  else
    figure "resident memory after ${play_seconds} s of play $how: the stage did not start${limit:+ (limit $limit MB)}" false
    stop_game TERM
  fi
  [[ -n "${server_pid:-}" ]] && stop_server
}

fresh=0
# The last start plays with GL, its stand-in server inside it, as information; then fresh starts with
# the server apart, with GL and in software, against the limits, and in software with the server inside.
play "with GL, the stand-in server inside"
measure_memory "$work/data-$runs" "with GL, the stand-in server inside" ""
play_and_measure "" "with GL" "$memory_limit_mb" apart
play_and_measure --software "in software" "$software_memory_limit_mb" apart
play_and_measure --software "in software, the stand-in server inside" "" inside
figure "errors logged during the starts and the play: $(wc -l <"$work/errors") (limit 0)" test ! -s "$work/errors"
head -n 3 "$work/errors"
exit $status
