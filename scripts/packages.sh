# Sourced by play.sh and test.sh: how they run the SDK, the Debian packages they need, and a way to get the missing ones.

# The first run of an SDK would otherwise greet, make a web certificate and look for workloads, none of which we use.
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1
export DOTNET_GENERATE_ASPNET_CERTIFICATE=false DOTNET_SKIP_WORKLOAD_INTEGRITY_CHECK=1
# A build would otherwise leave its worker processes idling for minutes, beside the game it started.
export MSBUILDDISABLENODEREUSE=1

# An SDK that was merely unpacked cannot start without ICU, whose name changes with each release of Debian, and
# cannot fetch packages without the certificates. Sound goes through a sound server, or else straight to ALSA, whose
# library was renamed in Debian 13.
dotnet_packages=('^libicu[0-9]+$' ca-certificates)
game_packages=(libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxcursor1 libxext6 libxfixes3 libxi6 libxrandr2 libxss1 libpulse0 '^libasound2(t64)?$')
test_packages=(xvfb xdotool)

require_dotnet() {
  command -v dotnet >/dev/null && return
  echo "Varnhold needs the .NET 10 SDK, and 'dotnet' is not on the PATH." >&2
  return 1
}

# Each argument is a package's name, or a regular expression that starts with ^.
require_packages() {
  # Other systems name their packages differently, and a desktop has these already.
  command -v dpkg-query >/dev/null && command -v apt-get >/dev/null || return 0
  local installed package missing=()
  installed=$(dpkg-query -W -f '${db:Status-Status} ${Package}\n' | sed -n 's/^installed //p')
  for package in "$@"; do
    grep -qxE "$package" <<<"$installed" && continue
    [[ $package == ^* ]] && package="'$package'"
    missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  local install="apt-get update && apt-get install -y --no-install-recommends ${missing[*]}" as_root="su -c"
  local unasked="export DEBIAN_FRONTEND=noninteractive; $install"
  echo "Missing system packages: ${missing[*]}"
  if ((EUID == 0)); then
    as_root="sh -c"
    sh -c "$unasked" && return
  elif sudo -n true 2>/dev/null; then
    as_root="sudo sh -c"
    sudo sh -c "$unasked" && return
  elif command -v sudo >/dev/null && id -nG | grep -qwE 'sudo|admin'; then
    # sudo wants a password, which can only come from a terminal.
    as_root="sudo sh -c"
    [[ -t 0 ]] && sudo sh -c "$unasked" && return
  fi
  printf 'Install them with this command, then try again:\n  %s "%s"\n' "$as_root" "$install" >&2
  return 1
}
