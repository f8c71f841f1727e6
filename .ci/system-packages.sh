# Sourced by play.sh and test.sh: the system packages that the window needs at run time, and a check
# that installs the missing ones on Debian as root and names them everywhere else.

# Libraries that SDL opens when the window starts.
window_packages=(libx11-6 libxext6 libxcursor1 libxi6 libxrandr2 libxfixes3 libgl1 libgl1-mesa-dri)

# ensure_system_packages LOG "PACKAGE..." ["COMMAND..."]
# Without dpkg the packages cannot be asked for, so only the commands are looked for.
ensure_system_packages() {
  local log=$1 package command
  local -a packages commands missing=()
  read -r -a packages <<<"$2"
  read -r -a commands <<<"${3:-}"
  if command -v dpkg-query >/dev/null; then
    for package in "${packages[@]}"; do
      dpkg-query -W -f='${Status}' "$package" 2>/dev/null | grep -q 'install ok installed' || missing+=("$package")
    done
  else
    for command in "${commands[@]}"; do
      command -v "$command" >/dev/null || missing+=("$command")
    done
  fi
  [[ ${#missing[@]} -eq 0 ]] && return 0
  if [[ -f /etc/debian_version && $(id -u) -eq 0 ]]; then
    echo "== installing ${missing[*]}"
    export DEBIAN_FRONTEND=noninteractive
    if { apt-get update -qq && apt-get install -y -qq --no-install-recommends "${missing[@]}"; } >"$log" 2>&1; then
      return 0
    fi
    tail -n 20 "$log"
    echo "Could not install: ${missing[*]}"
    return 1
  fi
  echo "Missing system packages: ${missing[*]}"
  echo "On Debian, as root: apt-get install ${missing[*]}"
  return 1
}
