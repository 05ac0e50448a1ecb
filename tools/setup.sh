# Shared by ./play, ./test and ./dev. Source it; it leaves the working directory alone.
set -euo pipefail
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

command -v dotnet >/dev/null || { echo "The .NET 10 SDK is needed, and 'dotnet' is not on the PATH." >&2; exit 1; }

game_packages=(libgl1 libgl1-mesa-dri libxext6 libfontconfig1 fonts-nanum)
virtual_display_packages=(xvfb xauth)

# Installs those of the named Debian packages that are missing. Other systems bring their own.
need_packages() {
  command -v apt-get >/dev/null || return 0
  local package missing=() sudo=()
  for package; do
    [[ $(dpkg-query -W -f '${db:Status-Status}\n' "$package" 2>/dev/null) =~ (^|$'\n')installed ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0
  echo "Installing missing system packages: ${missing[*]}" >&2
  ((EUID == 0)) || sudo=(sudo)
  "${sudo[@]}" apt-get update -qq >&2 || true
  "${sudo[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -qq -y --no-install-recommends "${missing[@]}" >/dev/null ||
    { echo "Could not install: ${missing[*]}" >&2; exit 1; }
}

# Runs dotnet, silently unless it fails.
quiet_dotnet() {
  local output
  output=$(dotnet "$@" -v quiet 2>&1) || { echo "$output" >&2; exit 1; }
}

# Runs a command once no other build of this checkout is running: two at once trip over each other's files.
in_turn() {
  mkdir -p "$root/artifacts"
  (
    if command -v flock >/dev/null && ! flock -n 9; then
      echo "Waiting for another build of this checkout to finish" >&2
      flock 9
    fi
    "$@"
  ) 9>"$root/artifacts/.build-lock"
}

# build PROJECT CONFIGURATION
build() { in_turn quiet_dotnet build "$root/$1" -c "$2"; }

# precompile PROJECT: a release build in machine code, under artifacts/publish. It starts sooner, and no screen waits for the JIT.
# It leaves the content where it is, so that an edit shows at once, and drops a copy that a plain publish left there.
precompile() {
  rm -rf "$root/artifacts/publish/$(basename "$1")/release/content"
  in_turn quiet_dotnet publish "$root/$1" -c Release -p:PublishReadyToRun=true -p:CarryContent=false
}

on_virtual_display=(xvfb-run -a -s "-screen 0 1600x2000x24")
