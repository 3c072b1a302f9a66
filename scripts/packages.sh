# Sourced by play.sh and test.sh: the Debian packages they need, and a way to get the missing ones.

game_packages=(libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxcursor1 libxext6 libxfixes3 libxi6 libxrandr2 libxss1 libpulse0)
test_packages=(xvfb xdotool)

require_dotnet() {
  command -v dotnet >/dev/null && return
  echo "Varnhold needs the .NET 10 SDK, and 'dotnet' is not on the PATH." >&2
  return 1
}

# Other systems name their packages differently, and a desktop has these already.
require_packages() {
  command -v dpkg-query >/dev/null || return 0
  local package missing=()
  for package in "$@"; do
    [[ $(dpkg-query -W -f '${db:Status-Status} ' "$package" 2>/dev/null) =~ (^| )installed ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  local install="apt-get update && apt-get install -y --no-install-recommends ${missing[*]}"
  echo "Missing system packages: ${missing[*]}"
  if ((EUID == 0)); then
    DEBIAN_FRONTEND=noninteractive sh -c "$install" && return
  elif command -v sudo >/dev/null && { [[ -t 0 ]] || sudo -n true 2>/dev/null; }; then
    sudo sh -c "$install" && return
  fi
  printf 'Install them with this command, then try again:\n  sudo sh -c "%s"\n' "$install" >&2
  return 1
}
