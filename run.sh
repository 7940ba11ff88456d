#!/usr/bin/env bash
# Installs what is missing, starts the local backend and opens the app window.
set -euo pipefail
cd "$(dirname "$0")"
if [ -f tools/local-backend/package.json ]; then
  # npm ci unless node_modules was installed from this very lock file (its hash is kept beside it).
  want=$(sha256sum tools/local-backend/package-lock.json | cut -d' ' -f1)
  if [ "$(cat tools/local-backend/node_modules/.lock-sha256 2>/dev/null)" != "$want" ]; then
    # better-sqlite3 is compiled here, against this Node's own headers when it has them.
    if [ -z "${npm_config_nodedir:-}" ] && [ -f /usr/include/node/node.h ]; then export npm_config_nodedir=/usr; fi
    (cd tools/local-backend && npm_config_build_from_source=true npm ci --no-audit --no-fund) && echo "$want" > tools/local-backend/node_modules/.lock-sha256
  fi
  port=${BACKEND_PORT:-8095}
  # Its own process group, so the node process npm starts goes with it when the app ends.
  setsid bash -c 'cd tools/local-backend && exec npm start --silent -- --port "$1" --data "$2"' _ "$port" "${BACKEND_DATA:-.data}" &
  backend=$!
  trap 'kill -- -"$backend" 2>/dev/null || kill "$backend" 2>/dev/null || true' EXIT
  for role in api webSocket slotApi balanceSocket orchestator gameSocket gameRecordDomain; do
    export "CASINO_ApiUrls__$role=http://127.0.0.1:$port"
  done
  # Give the backend a moment to bind before the app's first request.
  for _ in $(seq 50); do (echo > "/dev/tcp/127.0.0.1/$port") 2>/dev/null && break; sleep 0.1; done
fi
dotnet run --project src/Casino.App -c Release -- "$@"
