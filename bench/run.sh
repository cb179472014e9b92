#!/usr/bin/env bash
# Builds in Release and prints the benchmark table: each figure beside a bare baseline measured in
# the same run, as a ratio, with its target. Not a test; exits 1 when a target is missed.
# Pass --only decode,queue,queueload,frames,launch,rest,screens,video,hub,nudges,documents to measure some groups only. The start-up and rest figures
# run the app and a bare Raylib window under a virtual screen of their own.
set -euo pipefail
cd "$(dirname "$0")/.."
source scripts/setup.sh
command -v xdotool >/dev/null || { echo "The rest figure clicks with xdotool: install it (apt-get install xdotool)." >&2; exit 1; }

# The app as run.sh starts it: published, compiled ahead of time.
dotnet publish src/Desktop -c Release -r linux-x64 --self-contained false -nologo -v q
for project in bench/BareWindow/BareWindow.csproj bench/Bench/Bench.csproj; do
  dotnet build "$project" -c Release -nologo -v q
done
# The demo course's first topic video, which the screen figures play from the stand-in.
scripts/demo-video.sh bench/Bench/bin/Release/net10.0/Media/demo/videos
exec xvfb-run -a -s "-screen 0 1080x1920x24" dotnet bench/Bench/bin/Release/net10.0/Bench.dll "$@"
