#!/usr/bin/env bash
# Builds in Release and prints the benchmark table: each figure beside a bare baseline measured in
# the same run, as a ratio, with its target. Not a test; exits 1 when a target is missed.
# Pass --only decode,frames,launch,rest to measure some groups only.
set -euo pipefail
cd "$(dirname "$0")/.."
source scripts/setup.sh

dotnet build bench/Bench/Bench.csproj -c Release -nologo -v q
exec dotnet bench/Bench/bin/Release/net10.0/Bench.dll "$@"
