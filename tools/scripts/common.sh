# Shared by ./play, ./playtest and ./test.
root=$(cd "${BASH_SOURCE[0]%/*}/../.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

command -v dotnet >/dev/null || { echo "Gloamreach needs the .NET 10 SDK: dotnet was not found." >&2; exit 1; }

# Builds a project, and speaks only the first time or if that goes wrong.
build() {
  local output
  if [ ! -d "$root/artifacts" ]; then
    command -v npm >/dev/null || { echo "Gloamreach needs Node.js to fetch its fonts and icons: npm was not found." >&2; exit 1; }
    echo "Building for the first time; this takes about a minute." >&2
  fi
  output=$(dotnet build "$root/$1" -c Release -m:1 -v quiet -clp:NoSummary 2>&1) || { sort -u <<<"$output" >&2; exit 1; }
}

# Builds the project in the given folder and becomes it.
launch() {
  local name=${1##*/} assembly
  # The game's program is named after the game, and every tool after itself.
  assembly=Gloamreach.$name
  [ "$name" != Launcher ] || assembly=Gloamreach
  build "$1"
  exec dotnet "$root/artifacts/bin/$name/release/$assembly.dll" "${@:2}"
}

# Publishes a project into a folder, compiled ahead with a runtime of its own in one piece: only then are the runtime's
# generic collections over our own types compiled ahead too, where otherwise thousands of them would be compiled while
# the game opens. Only after a change, so that an unchanged build starts at once; fails where the compiler cannot be had.
publish_ahead() {
  local out=$2 system flags vectors=()
  [ ! -e "$out/built" ] || [ -n "$(find "$root"/{src,tools,*.props} -newer "$out/built" -print -quit)" ] || return 0
  # Said wherever the output goes: the build is minutes of silence otherwise.
  echo "$3" >&2
  system=$(dotnet --info | sed -n 's/^ *RID: *//p' | head -1)
  # Code that searches text and spans is compiled for this processor's vector instructions, or else it waits to be
  # compiled while the game opens.
  flags=$(grep -m1 '^flags' /proc/cpuinfo 2>/dev/null || true)
  [ "$(grep -owE 'avx2|bmi1|bmi2|f16c|fma|abm|movbe|xsave' <<<"$flags" | sort -u | wc -l)" != 8 ] ||
    vectors=(-p:PublishReadyToRunCrossgen2ExtraArgs=--instruction-set:x86-64-v3)
  # Named, the system keeps this build's files apart from an ordinary build's, which may run at the same time.
  dotnet publish "$root/$1" -c Release -r "$system" -m:1 -o "$out" -p:PublishReadyToRunComposite=true "${vectors[@]}" \
    "${@:4}" >/dev/null 2>&1 || return 1
  touch "$out/built"
}

# A virtual display with a software rasteriser, for windows on machines that have no screen.
install_display() {
  command -v Xvfb >/dev/null && command -v xdotool >/dev/null && compgen -G '/usr/lib*/*/libGLX_mesa.so*' >/dev/null && return
  command -v apt-get >/dev/null || return 0
  local as_root=()
  [ "$(id -u)" = 0 ] || as_root=(sudo -n)
  { "${as_root[@]}" apt-get update -qq &&
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq xvfb xdotool libgl1 libglx-mesa0 \
      libgl1-mesa-dri libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2; } >/dev/null 2>&1 ||
    echo "Could not install Xvfb, xdotool and Mesa; whatever opens a window needs them." >&2
}

# Wine, to run the Windows build where there is no Windows.
install_wine() {
  command -v wine >/dev/null && return
  command -v apt-get >/dev/null || { echo "Wine is needed, and only apt-get is known to install it." >&2; return 1; }
  local as_root=()
  [ "$(id -u)" = 0 ] || as_root=(sudo -n)
  { "${as_root[@]}" apt-get update -qq &&
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends wine wine64; } \
    >/dev/null 2>&1 || { echo "Could not install Wine." >&2; return 1; }
}
