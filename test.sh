#!/usr/bin/env bash
# Sets up what is missing and runs every test. Tests that draw run under a virtual X screen.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/setup.sh

dotnet build ComplianceTrainer.sln -c Release -nologo -v q
# Style and the analyzers' fixable rules: the tree must already be formatted.
dotnet format ComplianceTrainer.sln --verify-no-changes -v q
log=$(mktemp)
status=0
if ! xvfb-run -a -s "-screen 0 1280x1024x24" \
    dotnet test ComplianceTrainer.sln -c Release --no-build -nologo 2>&1 | tee "$log"; then
  status=1
fi

# One closing line for the whole run, summed over the test assemblies.
awk '/(Passed|Failed)! +- +Failed: +[0-9]+, +Passed: +[0-9]+/ {
       gsub(",", ""); for (i = 1; i <= NF; i++) { if ($i == "Failed:") f += $(i+1); if ($i == "Passed:") p += $(i+1); if ($i == "Skipped:") s += $(i+1) } }
     END { printf "Tests: %d passed, %d failed, %d skipped\n", p, f, s }' "$log"
rm -f "$log"
exit $status
