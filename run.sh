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
  # A program already listening there would answer the app in this backend's place.
  if (echo > "/dev/tcp/127.0.0.1/$port") 2>/dev/null; then
    echo "run.sh: port $port on 127.0.0.1 is already in use by another program; stop it, or start with BACKEND_PORT set to a free port." >&2
    exit 1
  fi
  # A JSON array, so a folder name with spaces stays one argument. The server is the build compiled ahead of time
  # (server/ beside the app) when the build made one.
  server=(dotnet "$app")
  [ -x "$(dirname "$app")/server/Casino.App" ] && server=("$(dirname "$app")/server/Casino.App")
  fish=$(node -e 'process.stdout.write(JSON.stringify(process.argv.slice(1)))' "${server[@]}")
  # What the backend prints is shown as ever and kept, to see when it is ready and why it stopped.
  log=$(mktemp "${TMPDIR:-/tmp}/casino-backend.XXXXXX")
  # Its own process group, so the node process npm starts goes with it when the app ends.
  setsid bash -c 'cd tools/local-backend && exec npm start --silent -- --port "$1" --data "$2" --fish-server-command "$3" > >(tee "$4") 2>&1' \
    _ "$port" "${BACKEND_DATA:-.data}" "$fish" "$log" &
  backend=$!
  trap 'kill -- -"$backend" 2>/dev/null || kill "$backend" 2>/dev/null || true; rm -f "$log"' EXIT
  for role in api webSocket slotApi balanceSocket orchestator gameSocket gameRecordDomain; do
    export "CASINO_ApiUrls__$role=http://127.0.0.1:$port"
  done
  # The app starts once this backend says it listens (a first start can take a while), not before.
  ready="listening on http://127.0.0.1:$port "
  limit=180
  start=$SECONDS
  until grep -q -F "$ready" "$log"; do
    # Ended (a zombie not yet reaped counts as ended): its own output above says why.
    state=$(cut -d' ' -f3 "/proc/$backend/stat" 2>/dev/null || true)
    if [ -z "$state" ] || [ "$state" = Z ]; then
      if grep -q EADDRINUSE "$log"; then
        echo "run.sh: the local backend could not listen on port $port: another program took it. Start with BACKEND_PORT set to a free port." >&2
      else
        echo "run.sh: the local backend stopped before it was ready (its output is above); the app is not started." >&2
      fi
      exit 1
    fi
    if [ $((SECONDS - start)) -ge "$limit" ]; then
      echo "run.sh: the local backend did not say it was listening on port $port within $limit s; the app is not started." >&2
      exit 1
    fi
    sleep 0.2
  done
fi
dotnet "$app" "$@"
