# Shared by ./play, ./test and ./dev, which source it.

ROOT=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
GAME_PACKAGES=(libgl1 libgl1-mesa-dri libglx-mesa0 libegl1 libegl-mesa0 libx11-6 libxext6 libxcursor1 libxi6
    libxrandr2 libfontconfig1 libasound2 fonts-noto-core fonts-noto-cjk)
TEST_PACKAGES=(xvfb xauth xdotool)
CHECK_PACKAGES=(wine64 imagemagick desktop-file-utils)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

is_installed() {
    # Newer releases put "t64" after some names.
    [[ $(dpkg-query -W -f='${Status}\n' "$1" "$1t64" 2>/dev/null) == *"ok installed"* ]]
}

# Installs whichever of the named Debian packages are missing. Other systems bring their own.
install_missing() {
    command -v dpkg-query >/dev/null || return 0
    local package missing=() as_root=()
    for package in "$@"; do
        is_installed "$package" || missing+=("$package")
    done
    ((${#missing[@]})) || return 0
    echo "Installing ${missing[*]}"
    ((EUID == 0)) || as_root=(sudo)
    "${as_root[@]}" apt-get update -qq
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}"
}

# Runs a dotnet command, and speaks up only when that fails.
quietly() {
    local output
    output=$(dotnet "$@" -v q 2>&1) || { echo "$output" >&2; return 1; }
}

# Builds a project or the solution for release.
build() {
    quietly build "$ROOT/$1" -c Release
}

# Runs a command on a display of its own, where there is one to be had.
on_virtual_display() {
    if command -v xvfb-run >/dev/null; then
        env -u WAYLAND_DISPLAY xvfb-run -a -s "-screen 0 3840x2160x24" "$@"
    else
        "$@"
    fi
}
