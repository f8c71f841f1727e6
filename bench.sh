#!/usr/bin/env bash
# Builds in Release and runs the benchmarks: one line per figure with its limit, exit 1 when one is missed.
set -euo pipefail
cd "$(dirname "$0")"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

project=benchmarks/Tessik.Benchmarks
if [[ ! -d "$project" ]]; then
  echo "No benchmarks yet: $project does not exist."
  exit 0
fi
dotnet build "$project" -c Release -v quiet -nologo
set +e
dotnet run -c Release --no-build --project "$project"
exit $?
