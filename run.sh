#!/usr/bin/env bash
# Sets up what is missing, builds and starts the app. Extra arguments go to the app.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/setup.sh

dotnet build src/Desktop -c Release -nologo -v q
exe=src/Desktop/bin/Release/net10.0/ComplianceTrainer
if [ -z "${DISPLAY:-}" ]; then
  echo "No display found: starting the app on a virtual screen."
  exec xvfb-run -a -s "-screen 0 1080x1920x24" "$exe" "$@"
fi
exec "$exe" "$@"
