#!/usr/bin/env bash
# Sets up what is missing, builds and starts the app. Extra arguments go to the app.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/setup.sh

# Published compiled ahead of time, so that the start does not wait for the JIT.
dotnet publish src/Desktop -c Release -r linux-x64 --self-contained false -nologo -v q
exe=src/Desktop/bin/Release/net10.0/linux-x64/publish/ComplianceTrainer
if [ -z "${DISPLAY:-}" ]; then
  echo "No display found: starting the app on a virtual screen."
  exec xvfb-run -a -s "-screen 0 1080x1920x24" "$exe" "$@"
fi
exec "$exe" "$@"
