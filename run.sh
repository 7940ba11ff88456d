#!/usr/bin/env bash
# Installs what is missing, starts the local backend and opens the app window.
set -euo pipefail
cd "$(dirname "$0")"
# Built first: the backend starts the same program as a dedicated fish server for a shared (VIP) room.
dotnet build src/Casino.App -c Release -nologo -v q
app="$PWD/src/Casino.App/bin/Release/net10.0/Casino.App.dll"
if [ -f tools/local-backend/package.json ]; then
  # npm ci unless node_modules was installed from this very lock file (its hash is kept beside it).
  want=$(sha256sum tools/local-backend/package-lock.json | cut -d' ' -f1)
  if [ "$(cat tools/local-backend/node_modules/.lock-sha256 2>/dev/null)" != "$want" ]; then
    # better-sqlite3 is compiled here, against this Node's own headers when it has them.
    if [ -z "${npm_config_nodedir:-}" ] && [ -f /usr/include/node/node.h ]; then export npm_config_nodedir=/usr; fi
    (cd tools/local-backend && npm_config_build_from_source=true npm ci --no-audit --no-fund) && echo "$want" > tools/local-backend/node_modules/.lock-sha256
  fi
  port=${BACKEND_PORT:-8095}
  # A JSON array, so a folder name with spaces stays one argument.
  fish=$(node -e 'process.stdout.write(JSON.stringify(process.argv.slice(1)))' dotnet "$app")
  # Its own process group, so the node process npm starts goes with it when the app ends.
  setsid bash -c 'cd tools/local-backend && exec npm start --silent -- --port "$1" --data "$2" --fish-server-command "$3"' \
    _ "$port" "${BACKEND_DATA:-.data}" "$fish" &
  backend=$!
  trap 'kill -- -"$backend" 2>/dev/null || kill "$backend" 2>/dev/null || true' EXIT
  for role in api webSocket slotApi balanceSocket orchestator gameSocket gameRecordDomain; do
    export "CASINO_ApiUrls__$role=http://127.0.0.1:$port"
  done
  # Give the backend a moment to bind before the app's first request.
  for _ in $(seq 50); do (echo > "/dev/tcp/127.0.0.1/$port") 2>/dev/null && break; sleep 0.1; done
fi
dotnet "$app" "$@"
