#!/usr/bin/env bash
# Everything a change must pass, from a machine that has only the .NET SDK:
#   1. the system packages of the real-window run (installed on Debian as root, named elsewhere),
#   2. the format check, 3. the Release build (warnings are errors), 4. every test project,
#   5. the real-window run under Xvfb.
# The last line is "N passed, N failed": the tests of all projects and the window checks, with a
# step that fails as a whole (format, build, a test run that reports nothing) counted as one failure.
set -uo pipefail
cd "$(dirname "$0")"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1

passed=0
failed=0
results=$(mktemp -d)
trap 'rm -rf "$results"' EXIT

summary() { echo "$passed passed, $failed failed"; }

# 1. System packages: the virtual screen and its tools, and the libraries the window opens at run time.
source .ci/system-packages.sh
if ! ensure_system_packages "$results/apt.log" "xvfb xdotool imagemagick x11-utils python3 ${window_packages[*]}" \
    "Xvfb xdotool import compare xdpyinfo python3"; then
  failed=$((failed + 1))
  summary
  exit 1
fi

# 2. Format: whitespace and code style.
echo "== format"
if ! dotnet format Brenvik.slnx --verify-no-changes; then
  echo "The format check failed: run 'dotnet format' on the files named above."
  failed=$((failed + 1))
fi

# 3. Build.
echo "== build"
if ! dotnet build Brenvik.slnx -c Release -warnaserror -v quiet -nologo; then
  echo "The build failed."
  failed=$((failed + 1))
  summary
  exit 1
fi

# 4. Every test project; the counts come from one results file per project.
echo "== tests"
dotnet test Brenvik.slnx -c Release --no-build --logger trx --results-directory "$results/trx"
test_code=$?
counted_failures=0
for trx in "$results"/trx/*.trx; do
  [[ -f "$trx" ]] || continue
  counters=$(grep -o '<Counters [^>]*>' "$trx" | head -n 1)
  p=$(sed -n 's/.* passed="\([0-9]*\)".*/\1/p' <<<"$counters")
  f=$(sed -n 's/.* failed="\([0-9]*\)".*/\1/p' <<<"$counters")
  e=$(sed -n 's/.* error="\([0-9]*\)".*/\1/p' <<<"$counters")
  passed=$((passed + ${p:-0}))
  counted_failures=$((counted_failures + ${f:-0} + ${e:-0}))
done
# A run that failed without counting a failed test (a crash, a missing assembly) still fails.
if [[ $test_code -ne 0 && $counted_failures -eq 0 ]]; then
  counted_failures=1
fi
failed=$((failed + counted_failures))

# 5. The real-window run.
echo "== window"
tests/window/run.sh | tee "$results/window.log"
window_line=$(grep -E '^window: [0-9]+ passed, [0-9]+ failed$' "$results/window.log" | tail -n 1)
if [[ -n "$window_line" ]]; then
  read -r _ window_passed _ window_failed _ <<<"$window_line"
  passed=$((passed + window_passed))
  failed=$((failed + window_failed))
else
  echo "The window run reported nothing."
  failed=$((failed + 1))
fi

summary
[[ $failed -eq 0 ]]
