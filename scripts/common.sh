# Sourced by the other scripts: the system packages that the game and its tests need on Debian and Ubuntu, and the build.

PLAY_PACKAGES=(
    libgl1 libgl1-mesa-dri libfontconfig1
    libx11-6 libxext6 libxcursor1 libxi6 libxrandr2 libxfixes3 libxss1 libxtst6
    fonts-quicksand fonts-noto-core fonts-noto-cjk
)
# Wine runs the published Windows folder in the tests.
TEST_PACKAGES=(xvfb xdotool openbox wine wine64)

# Installs those of the named packages that are missing. Does nothing where there is no apt.
ensure_packages() {
    command -v apt-get >/dev/null || return 0
    local package missing=() as_root=()
    for package in "$@"; do
        [[ $(dpkg-query -W -f '${db:Status-Status}\n' "$package" 2>/dev/null) == installed* ]] || missing+=("$package")
    done
    ((${#missing[@]})) || return 0
    ((EUID == 0)) || as_root=(sudo)
    echo "Installing ${missing[*]}" >&2
    "${as_root[@]}" apt-get update -qq >&2
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}" >&2
}

# Builds a project, and speaks only when that fails.
build() {
    local output
    output=$(dotnet build -c Release --nologo "$1" 2>&1) || { echo "$output" >&2; return 1; }
}
