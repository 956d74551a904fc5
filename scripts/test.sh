#!/usr/bin/env bash
# Builds Pitvane with warnings as errors and runs every test, window tests included, in a virtual display.
# Run as root on a fresh machine and it first installs the display and GL libraries the window needs.
# Without arguments the tests run as many processes at once (scripts/run-tests.sh); extra arguments run one
# plain `dotnet test` with them instead (for example: --filter FullyQualifiedName~Desktop).
set -euo pipefail

root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
cd "$root"

packages=(xvfb xauth libgl1 libglx-mesa0 libgl1-mesa-dri libx11-6 libxrandr2 libxcursor1 libxi6 libxinerama1 libxtst6 fonts-dejavu-core)

missing=()
for p in "${packages[@]}"; do
    if ! dpkg-query -W -f='${Status}' "$p" 2>/dev/null | grep -q "install ok installed"; then
        missing+=("$p")
    fi
done

if ((${#missing[@]} > 0)); then
    if [[ $(id -u) -eq 0 ]] && command -v apt-get >/dev/null; then
        echo "Installing: ${missing[*]}"
        export DEBIAN_FRONTEND=noninteractive
        apt-get update
        apt-get install -y --no-install-recommends "${missing[@]}"
    else
        echo "Missing packages: ${missing[*]}" >&2
        echo "Run this script as root (on Debian/Ubuntu) to install them, or install them yourself." >&2
        command -v xvfb-run >/dev/null || exit 1
    fi
fi

if ! command -v dotnet >/dev/null; then
    echo "The .NET 10 SDK is not installed (no 'dotnet' on PATH); install it first." >&2
    exit 1
fi

# No sound card on test machines: send audio to a null device so opening it never fails.
alsa_conf="$(mktemp "${TMPDIR:-/tmp}/pitvane-alsa-XXXXXX.conf")"
trap 'rm -f "$alsa_conf"' EXIT
cat >"$alsa_conf" <<'ALSA'
pcm.!default { type null }
ctl.!default { type hw card 0 }
ALSA
export ALSA_CONFIG_PATH="$alsa_conf"

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

dotnet build Pitvane.slnx -warnaserror

if (( $# == 0 )); then
    "$root/scripts/run-tests.sh"
else
    # Depth 24: Mesa crashes on an 8-bit screen. 1920x1080 fits both window shapes.
    xvfb-run -a -s "-screen 0 1920x1080x24" \
        dotnet test Pitvane.slnx --no-build --blame-hang-timeout 5m "$@"
fi
