#!/usr/bin/env bash
# Installs what is missing, builds, and runs every test; ends with "N passed, N failed".
set -uo pipefail
cd "$(dirname "$0")"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

passed=0; failed=0
results=$(mktemp -d)

need_npm() {
  [ -f "$1/package.json" ] || return 0
  [ -d "$1/node_modules" ] && return 0
  (cd "$1" && npm ci --no-audit --no-fund >/dev/null)
}
for d in tools/local-backend tests/Engine.Tests/SocketIoFixture; do need_npm "$d" || { echo "npm ci failed in $d"; failed=$((failed+1)); }; done

if ! dotnet build Casino.slnx -c Release -nologo -v q 2>&1 | tee "$results/build.log" | grep -E ' error |rror\(s\)' ; then :; fi
if grep -q ' error ' "$results/build.log"; then
  echo "build failed"
  echo "0 passed, 1 failed"
  exit 1
fi

# The backend's own tests (node's test runner).
if [ -f tools/local-backend/package.json ]; then
  out=$( (cd tools/local-backend && npm test 2>&1) ); echo "$out" | tail -n 15
  p=$(echo "$out" | sed -n 's/^# pass \([0-9]*\)/\1/p' | tail -1); f=$(echo "$out" | sed -n 's/^# fail \([0-9]*\)/\1/p' | tail -1)
  passed=$((passed + ${p:-0})); failed=$((failed + ${f:-0}))
  [ -z "$p" ] && failed=$((failed+1))
fi

# The window test needs a display; give it a virtual one when there is none.
xvfb=()
if [ -z "${DISPLAY:-}" ] && command -v xvfb-run >/dev/null; then xvfb=(xvfb-run -a -s "-screen 0 1280x720x24"); fi

for proj in tests/Engine.Tests tests/Casino.Tests tests/Casino.EndToEnd; do
  name=$(basename "$proj")
  out=$("${xvfb[@]}" dotnet test "$proj" -c Release --no-build -nologo 2>&1); code=$?
  echo "$out" | grep -E '^\s*(Failed|Passed!|Failed!|Error Message)|error' | head -n 60
  line=$(echo "$out" | grep -E '(Passed|Failed)!? +- +Failed: ' | tail -1)
  p=$(echo "$line" | sed -n 's/.*Passed: *\([0-9]*\).*/\1/p'); f=$(echo "$line" | sed -n 's/.*Failed: *\([0-9]*\).*/\1/p')
  if [ -z "$line" ]; then
    if echo "$out" | grep -q 'No test is available'; then p=0; f=0; else echo "$name: no summary (exit $code)"; p=0; f=1; fi
  fi
  passed=$((passed + ${p:-0})); failed=$((failed + ${f:-0}))
done

echo "${passed} passed, ${failed} failed"
[ "$failed" -eq 0 ]
