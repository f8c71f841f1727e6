#!/usr/bin/env bash
# Builds in Release and runs every benchmark program under benchmarks/, then the real-window
# benchmarks (start-up time and memory, the one-minute random sweep): one line per figure with its
# limit; exits 1 when any figure is missed.
set -uo pipefail
cd "$(dirname "$0")"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

shopt -s nullglob
status=0
for project in benchmarks/*/*.csproj; do
  if ! dotnet build "$project" -c Release -v quiet -nologo >/dev/null; then
    echo "The benchmark $project did not build."
    status=1
    continue
  fi
  dotnet run -c Release --no-build --project "$project" || status=1
done

# The real window: the virtual screen and its tools, and the libraries the window opens.
source .ci/system-packages.sh
if ! ensure_system_packages "${TMPDIR:-/tmp}/brenvik-apt.log" "xvfb xdotool imagemagick x11-utils python3 ${window_packages[*]}" \
    "Xvfb xdotool import compare xdpyinfo python3"; then
  echo "The window benchmarks cannot run without the packages above."
  exit 1
fi
if ! dotnet build src/game/app/Brenvik.csproj -c Release -v quiet -nologo >/dev/null; then
  echo "The game did not build."
  exit 1
fi
for script in benchmarks/window/*.sh; do
  bash "$script" || status=1
done
exit $status
