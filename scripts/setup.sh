#!/usr/bin/env bash
# Installs the Debian packages the app and its tests need, only those that are missing.
# Sourced by run.sh and test.sh; safe to run again and again.
set -euo pipefail

required_packages=(xvfb xauth fonts-dejavu-core libicu72 libgl1 libx11-6 libxrandr2 libxinerama1 libxcursor1 libxi6 libsecret-tools ffmpeg poppler-utils)

missing=()
for pkg in "${required_packages[@]}"; do
  dpkg-query -W -f='${Status}' "$pkg" 2>/dev/null | grep -q "install ok installed" || missing+=("$pkg")
done

if [ ${#missing[@]} -gt 0 ]; then
  sudo_cmd=()
  [ "$(id -u)" -ne 0 ] && sudo_cmd=(sudo)
  echo "Installing: ${missing[*]}"
  "${sudo_cmd[@]}" apt-get update -qq
  DEBIAN_FRONTEND=noninteractive "${sudo_cmd[@]}" apt-get install -y -qq --no-install-recommends "${missing[@]}"
fi

if ! command -v dotnet >/dev/null 2>&1; then
  echo "The .NET 10 SDK is needed (dotnet on PATH)." >&2
  exit 1
fi
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1
