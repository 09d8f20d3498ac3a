# Sourced by run.sh and test.sh: the system packages they need, and how to get them.

RUN_PACKAGES=(libgl1 libglx-mesa0 libgl1-mesa-dri libx11-6 libxext6 libxfixes3 libasound2 fonts-wqy-microhei)
TEST_PACKAGES=(libegl1 libegl-mesa0 xvfb xauth xdotool x11-utils nginx-light python3-pyftpdlib strace)

export DOTNET_NOLOGO=1

require_dotnet() {
  command -v dotnet >/dev/null && return
  echo "The .NET 10 SDK is missing: https://dotnet.microsoft.com/download" >&2
  exit 1
}

# Newer Debian releases renamed some libraries with a "t64" suffix.
is_installed() {
  dpkg-query -W -f='${Status}\n' "$1" "$1t64" 2>/dev/null | grep -c 'ok installed' >/dev/null
}

# require_packages PURPOSE PACKAGE...
require_packages() {
  local purpose=$1 package missing=() as_root=()
  shift
  if ! command -v apt-get >/dev/null; then
    echo "Can't install packages on this system. To $purpose it needs its equivalents of: $*" >&2
    return
  fi
  for package; do
    (set +o pipefail; is_installed "$package") || missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  echo "Installing what is needed to $purpose: ${missing[*]}"
  ((EUID == 0)) || as_root=(sudo)
  "${as_root[@]}" apt-get update
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y --no-install-recommends "${missing[@]}"
}
