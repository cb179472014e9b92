#!/usr/bin/env bash
# Sets up what is missing, builds and starts the app signed in to a stand-in training server with the
# demo data on a free port of this machine; the stand-in stops when the app ends. With --offline the
# app starts on its shipped content without a server; with --hub it starts as the hub of the demo
# student's courses, in a data folder of its own; --developer builds it with the developer tools.
# Extra arguments go to the app.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/setup.sh

args=()
hub=false
developer=false
for arg in "$@"; do
  case "$arg" in
    --hub) hub=true ;;
    --developer) developer=true ;;
    *) args+=("$arg") ;;
  esac
done

# Published compiled ahead of time, so that the start does not wait for the JIT.
dotnet publish src/Desktop -c Release -r linux-x64 --self-contained false -nologo -v q -p:DeveloperBuild=$developer
exe=src/Desktop/bin/Release/net10.0/linux-x64/publish/ComplianceTrainer

if $hub; then
  # The hub keeps its own data folder, so the course edition's progress and settings stay as they are.
  export XDG_DATA_HOME="${XDG_DATA_HOME:-$HOME/.local/share}/compliance-trainer-hub"
  export XDG_CACHE_HOME="${XDG_CACHE_HOME:-$HOME/.cache}/compliance-trainer-hub"
  mkdir -p "$XDG_DATA_HOME/ComplianceTrainer"
  settings="$XDG_DATA_HOME/ComplianceTrainer/settings.json"
  [ -f "$settings" ] || echo '{ "edition": "hub" }' > "$settings"
fi

if [[ " ${args[*]-} " != *" --offline "* ]]; then
  dotnet build tools/StandInServer -c Release -nologo -v q
  # The demo course's first topic has a video, made here rather than kept with the code.
  scripts/demo-video.sh tools/StandInServer/bin/Release/net10.0/Media/demo/videos
  work=$(mktemp -d)
  dotnet tools/StandInServer/bin/Release/net10.0/StandInServer.dll --data tools/StandInServer/demo-data.json --port 0 > "$work/stand-in.log" 2>&1 &
  standin=$!
  trap 'kill -TERM "$standin" 2>/dev/null; wait "$standin" 2>/dev/null; rm -rf "$work"' EXIT
  address=""
  for _ in $(seq 300); do
    address=$(sed -n 's/^Stand-in training server on \(http[^ ]*\) .*/\1/p' "$work/stand-in.log")
    [ -n "$address" ] && break
    kill -0 "$standin" 2>/dev/null || { cat "$work/stand-in.log"; exit 1; }
    sleep 0.1
  done
  [ -n "$address" ] || { echo "The stand-in server did not start."; exit 1; }
  echo "Stand-in training server on $address (demo student demo.student@example.com, PIN 1234)."
  if $hub; then echo "Starting the hub: sign in as the demo student; its cards launch the courses of the student's hub registration."; fi
  args=(--ServerURL "$address" ${args[@]+"${args[@]}"})
fi

if [ -z "${DISPLAY:-}" ]; then
  echo "No display found: starting the app on a virtual screen."
  xvfb-run -a -s "-screen 0 1080x1920x24" "$exe" ${args[@]+"${args[@]}"}
else
  "$exe" ${args[@]+"${args[@]}"}
fi
