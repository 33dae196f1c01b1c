# What ./play, ./dev and ./test share. Sourced, not run.

ROOT="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

GAME_PACKAGES=(
  libgl1 libgl1-mesa-dri libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2 libfontconfig1
  fonts-quicksand fonts-comfortaa fonts-noto-core fonts-noto-cjk
)
TEST_PACKAGES=(xvfb xdotool postgresql dbus-daemon python3)

if ! command -v dotnet >/dev/null; then
  echo "Vexmar needs the .NET 10 SDK: https://dotnet.microsoft.com/download" >&2
  exit 1
fi

program() { echo "$ROOT/artifacts/bin/$1/release/$1.dll"; }

# Installs those of the named Debian packages that are missing, asking first unless root. Other systems are left alone.
install_packages() {
  command -v dpkg-query >/dev/null || return 0
  local package answer missing=() as_root=()
  for package; do
    [[ "$(dpkg-query -W -f '${db:Status-Status} ' "$package" 2>/dev/null)" =~ (^| )installed ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  echo "These packages are missing: ${missing[*]}" >&2
  if ((EUID != 0)); then
    [[ -t 0 ]] && read -rp "Install them with sudo? [y/N] " answer && [[ "$answer" == [yY]* ]] || return 1
    as_root=(sudo)
  fi
  ${as_root[@]+"${as_root[@]}"} sh -c \
    'apt-get update -qq; DEBIAN_FRONTEND=noninteractive apt-get install -qq --no-install-recommends "$@"' - "${missing[@]}" >&2 </dev/null
}

# Builds a project or the solution, silently unless it fails, and only when a source is newer than its last build.
build() {
  local sources=("$ROOT"/{src,Directory.*} "$ROOT/$1")
  [[ "$1" == *.slnx ]] && sources+=("$ROOT"/{tools,tests})
  when_changed "$(basename "$1").built" "${sources[@]}" -- dotnet build "$ROOT/$1" -c Release -v quiet -clp:NoSummary
}

# The game as ./play starts it, compiled ahead for this machine so that its start does not wait for the JIT. It carries a copy
# of the data.
GAME="$ROOT/artifacts/game/Vexmar.Desktop.dll"
publish_game() {
  when_changed game.published "$ROOT"/{src,data,Directory.*} -- \
    dotnet publish "$ROOT/src/Vexmar.Desktop" -c Release -v quiet -clp:NoSummary -o "$(dirname "$GAME")"
}

# Runs a command, silently unless it fails, when one of the sources is newer than the stamp of its last success.
when_changed() {
  local stamp="$ROOT/artifacts/$1" sources=() output
  shift
  while [[ "$1" != -- ]]; do sources+=("$1"); shift; done
  shift
  [[ -e "$stamp" && -z "$(find "${sources[@]}" -newer "$stamp" -print -quit)" ]] && return

  # Stamped from before the command, so that an edit made meanwhile is not missed.
  mkdir -p "$ROOT/artifacts"
  touch "$stamp.$$"
  if ! output="$("$@" 2>&1 </dev/null)"; then
    rm "$stamp.$$"
    sort -u <<<"$output" >&2
    return 1
  fi
  mv "$stamp.$$" "$stamp"
}
