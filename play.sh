#!/usr/bin/env bash
# Builds the game in Release and starts it; options are passed through (see ./play.sh --help).
# Needs the .NET SDK and a display; installs the libraries the window opens on Debian as root.
set -euo pipefail
cd "$(dirname "$0")"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

# The libraries the window opens (installed on Debian as root, named elsewhere).
source .ci/system-packages.sh
ensure_system_packages "${TMPDIR:-/tmp}/brenvik-apt.log" "${window_packages[*]}" >&2 || exit 1

project=src/game/app/Brenvik.csproj
if ! build_log=$(dotnet build "$project" -c Release -v quiet -nologo 2>&1); then
  printf '%s\n' "$build_log" >&2
  echo "The build failed." >&2
  exit 1
fi
game=$(dotnet msbuild "$project" -nologo -p:Configuration=Release -getProperty:TargetPath)
exec dotnet "$game" "$@"
