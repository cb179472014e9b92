#!/usr/bin/env bash
# Builds in Release and prints the benchmark table: each figure beside a bare baseline measured in
# the same run, as a ratio, with its target. Not a test; exits 1 when a target is missed.
# Pass --only decode,frames,launch,rest,video to measure some groups only. The start-up and rest figures
# run the app and a bare Raylib window under a virtual screen of their own.
set -euo pipefail
cd "$(dirname "$0")/.."
source scripts/setup.sh

for project in src/Desktop/Desktop.csproj bench/BareWindow/BareWindow.csproj bench/Bench/Bench.csproj; do
  dotnet build "$project" -c Release -nologo -v q
done
exec xvfb-run -a -s "-screen 0 1080x1920x24" dotnet bench/Bench/bin/Release/net10.0/Bench.dll "$@"
