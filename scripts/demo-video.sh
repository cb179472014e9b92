#!/usr/bin/env bash
# Makes the demo course's topic video from ffmpeg's test sources (a moving test pattern with a tone),
# into the folder given, unless it is there already. No video is kept with the code.
set -euo pipefail
folder=${1:?usage: scripts/demo-video.sh FOLDER}
clip="$folder/welcome.mp4"
[ -s "$clip" ] && exit 0
mkdir -p "$folder"
temporary="$clip.$$.mp4"
ffmpeg -v error -nostdin -y \
  -f lavfi -i "testsrc2=s=640x360:r=25:d=12" \
  -f lavfi -i "sine=frequency=330:sample_rate=48000:duration=12" \
  -c:v libx264 -preset veryfast -crf 36 -pix_fmt yuv420p -c:a aac -b:a 64k -shortest "$temporary"
mv "$temporary" "$clip"
