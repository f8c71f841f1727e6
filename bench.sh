#!/usr/bin/env bash
# Builds in Release and runs every benchmark program under benchmarks/: one line per figure with its
# limit; exits 1 when any figure is missed.
set -uo pipefail
cd "$(dirname "$0")"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

shopt -s nullglob
projects=(benchmarks/*/*.csproj)
if [[ ${#projects[@]} -eq 0 ]]; then
  echo "No benchmarks yet."
  exit 0
fi
status=0
for project in "${projects[@]}"; do
  if ! dotnet build "$project" -c Release -v quiet -nologo >/dev/null; then
    echo "The benchmark $project did not build."
    status=1
    continue
  fi
  dotnet run -c Release --no-build --project "$project" || status=1
done
exit $status
