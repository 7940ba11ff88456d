#!/usr/bin/env bash
# Installs what is missing, builds, and runs every test; ends with "N passed, N failed".
# The test projects, the backend's tests and the style check share nothing, so they run side by side.
set -uo pipefail
cd "$(dirname "$0")"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

passed=0; failed=0
if [ -z "${npm_config_nodedir:-}" ] && [ -f /usr/include/node/node.h ]; then export npm_config_nodedir=/usr; fi
results=$(mktemp -d)
trap 'rm -rf "$results"' EXIT
run_started=$(date +%s)
# Wall-clock seconds of each step, for the summary: "name seconds" lines in the order the steps ended.
timed() { echo "$1 $(( $(date +%s) - $2 ))" >>"$results/times"; }

# Node packages: npm ci unless node_modules was installed from this very lock file (its hash is kept beside it).
need_npm() {
  [ -f "$1/package.json" ] || return 0
  local want; want=$(sha256sum "$1/package-lock.json" | cut -d' ' -f1)
  if [ "$(cat "$1/node_modules/.lock-sha256" 2>/dev/null)" = "$want" ]; then return 0; fi
  # Native modules (the backend's better-sqlite3) are compiled here, against this Node's own headers when it has them.
  (cd "$1" && npm_config_build_from_source=true timeout 900 npm ci --no-audit --no-fund >/dev/null) && echo "$want" > "$1/node_modules/.lock-sha256"
}
for d in tools/local-backend tests/Support/SocketIoFixture; do need_npm "$d" || { echo "npm ci failed in $d"; failed=$((failed+1)); }; done

# The content build: pictures rendered from the art packages of the lock file (the backend's tests check them).
if [ -f tools/local-backend/package.json ] && ! out=$(cd tools/local-backend && timeout 600 npm run --silent build-content 2>&1); then
  echo "content build failed:"; echo "$out" | tail -n 20; failed=$((failed+1))
fi

# The backend's lint and format check (biome): like the C# style check, anything it finds counts one failure.
if [ -f tools/local-backend/package.json ] && ! out=$(cd tools/local-backend && timeout 300 npm run --silent lint -- --colors=off 2>&1); then
  echo "$out" | grep -E '^\S+\.js[: ]|×|✖' | head -n 20
  echo "lint: the backend is not in its house style or has lint findings; run: cd tools/local-backend && npm run format, then npm run lint"
  failed=$((failed+1))
fi

# The backend's own tests (node's test runner) need nothing of the build: they start now.
backend=""
if [ -f tools/local-backend/package.json ]; then
  (t=$(date +%s); cd tools/local-backend && timeout -k 30 900 npm test >"$results/backend.out" 2>&1; echo $? >"$results/backend.code"; timed local-backend "$t") &
  backend=$!
fi

# Counts the backend's tests once they have finished.
count_backend() {
  [ -n "$backend" ] || return 0
  wait "$backend"
  local out code p f
  out=$(cat "$results/backend.out"); code=$(cat "$results/backend.code" 2>/dev/null || echo 1)
  echo "$out" | tail -n 15
  # A failure's name and first lines, wherever the runner printed it.
  echo "$out" | grep -E -A12 '^ *not ok ' | grep -E 'not ok|error:|expected|actual|location' | head -n 20
  p=$(echo "$out" | sed -n 's/^# pass \([0-9]*\)/\1/p' | tail -1); f=$(echo "$out" | sed -n 's/^# fail \([0-9]*\)/\1/p' | tail -1)
  if [ -z "$p" ] || { [ "$code" -ne 0 ] && [ "${f:-0}" -eq 0 ]; }; then echo "local-backend: tests did not finish (exit $code)"; f=$(( ${f:-0} + 1 )); fi
  passed=$((passed + ${p:-0})); failed=$((failed + ${f:-0}))
}

t=$(date +%s)
timeout 1800 dotnet build Casino.slnx -c Release -nologo -v q >"$results/build.log" 2>&1; code=$?
timed build "$t"
grep -E ' error |rror\(s\)' "$results/build.log"
if [ "$code" -ne 0 ]; then
  tail -n 20 "$results/build.log"
  echo "build failed (exit $code)"
  count_backend
  echo "${passed} passed, $((failed+1)) failed"
  exit 1
fi

# House style (.editorconfig): dotnet format must find nothing to change.
(t=$(date +%s); timeout 900 dotnet format Casino.slnx --verify-no-changes --no-restore >"$results/format.log" 2>&1; echo $? >"$results/format.code"; timed "style check" "$t") &
format=$!

# The window tests need a display; the end-to-end project gets a virtual one when there is none.
xvfb=()
if [ -z "${DISPLAY:-}" ] && command -v xvfb-run >/dev/null; then xvfb=(xvfb-run -a -s "-screen 0 1280x720x24"); fi

# A hanging test is killed after 10 minutes (its project counts as failed); a whole project gets 30.
projects=()
for proj in tests/*/; do
  grep -qs '<IsTestProject>true' "$proj"*.csproj || continue
  name=$(basename "$proj")
  projects+=("$name")
  # Only the project that opens windows (it references the window layer) needs the display.
  wrap=(); grep -qs "Engine.Raylib" "$proj"*.csproj && wrap=("${xvfb[@]}")
  (t=$(date +%s); "${wrap[@]}" timeout -k 60 1800 dotnet test "$proj" -c Release --no-build -nologo \
      --blame-hang-timeout 10m --blame-hang-dump-type none >"$results/$name.out" 2>&1; echo $? >"$results/$name.code"; timed "$name" "$t") &
done

wait "$format"
if [ "$(cat "$results/format.code")" -ne 0 ]; then
  grep -E ': (error|warning) ' "$results/format.log" | sed "s#$PWD/##" | cut -c1-200 | sort -u | head -n 20
  echo "format: the code is not in the house style; run: dotnet format Casino.slnx"
  failed=$((failed+1))
fi

count_backend

wait
for name in "${projects[@]}"; do
  out=$(cat "$results/$name.out"); code=$(cat "$results/$name.code" 2>/dev/null || echo 1)
  echo "$out" | grep -E '^\s*(Passed!|Failed!)|error|aborted|crash' | head -n 20
  # Each failing test with its message and the top of its stack, so a failure on CI can be read from the log.
  echo "$out" | awk '/^ +Failed [^!]/ {n=14} n>0 {print; n--}' | head -n 200
  line=$(echo "$out" | grep -E '(Passed|Failed)!? +- +Failed: ' | tail -1)
  p=$(echo "$line" | sed -n 's/.*Passed: *\([0-9]*\).*/\1/p'); f=$(echo "$line" | sed -n 's/.*Failed: *\([0-9]*\).*/\1/p')
  if [ -z "$line" ]; then
    if [ "$code" -eq 0 ] && echo "$out" | grep -q 'No test is available'; then p=0; f=0; else echo "$name: no summary (exit $code)"; echo "$out" | tail -n 20; p=0; f=1; fi
  elif [ "$code" -ne 0 ] && [ "${f:-0}" -eq 0 ]; then
    # The run ended badly (a crashed or hung test host) although no test reported a failure.
    echo "$name: test run aborted (exit $code)"; f=1
  fi
  passed=$((passed + ${p:-0})); failed=$((failed + ${f:-0}))
done

# How long each step took: the backend's tests from the start, the style check and the test projects side by side
# after the build.
timed "whole run" "$run_started"
echo "Times (wall clock):"
while read -r line; do
  s=${line##* }; printf '  %-18s %3d:%02d\n' "${line% *}" $((s / 60)) $((s % 60))
done <"$results/times"

echo "${passed} passed, ${failed} failed"
[ "$failed" -eq 0 ]
