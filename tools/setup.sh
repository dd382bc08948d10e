# shellcheck shell=bash disable=SC2034
# Shared by run.sh, dev.sh and test.sh: the system packages that the game needs, and a quiet build.

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# Debian's names. Drawing needs the first group even without a window; SDL loads the second at run time.
drawing_packages=(fontconfig fonts-quicksand fonts-noto-core fonts-noto-cjk fonts-noto-color-emoji)
window_packages=(libgl1 libgl1-mesa-dri libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libxss1 libxtst6 libasound2)
test_packages=(xvfb xdotool x11-apps imagemagick python3-pyftpdlib)

# Prints those of the given packages that are neither installed nor provided by an installed one.
missing_packages() {
  local present package
  present=$(dpkg-query --show --showformat='${db:Status-Status} ${Package} ${Provides}\n' | sed -n 's/^installed //p' | tr ', ' '\n')
  for package; do
    grep -qxF "$package" <<<"$present" || echo "$package"
  done
}

apt_get() {
  local as_root=()
  if ((EUID != 0)); then
    # Without a terminal nobody could answer a password prompt.
    if [[ -t 0 ]]; then as_root=(sudo); else as_root=(sudo --non-interactive); fi
  fi
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get -qq -o DPkg::Lock::Timeout=120 "$@" </dev/null >/dev/null
}

# Installs what is missing. Never fails: the game can do without most of it.
install_packages() {
  local missing
  if ! command -v apt-get >/dev/null || ! command -v dpkg-query >/dev/null; then
    [[ $OSTYPE != linux* ]] || echo "No apt-get here. If something is amiss, install your system's equivalents of: $*" >&2
    return 0
  fi
  mapfile -t missing < <(missing_packages "$@")
  ((${#missing[@]} > 0)) || return 0

  echo "Installing missing packages: ${missing[*]}" >&2
  apt_get update || true
  apt_get install --yes --no-install-recommends "${missing[@]}" || echo "Could not install them; going on without: ${missing[*]}" >&2
}

require_dotnet() {
  command -v dotnet >/dev/null || { echo "The .NET 10 SDK is needed: https://dotnet.microsoft.com/download" >&2; exit 1; }
}

# Builds the project in a folder, showing the output only on failure, and hands this process over to it.
build_and_run() {
  local project=$1 name output
  name=$(basename "$project")
  shift
  require_dotnet
  output=$(cd "$root" && dotnet build "$project" --configuration Release --verbosity quiet 2>&1) || { echo "$output" >&2; exit 1; }
  exec dotnet "$root/artifacts/bin/$name/release/$name.dll" "$@"
}
