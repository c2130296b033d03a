#!/usr/bin/env bash
# Builds the game if anything has changed, and starts it. Options go to the game: see ./run.sh --help.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/scripts/system-packages.sh"

# The game may well run without them: it falls back on other fonts, on the CPU and on silence.
ensure_packages "${game_packages[@]}" || true

game=$root/artifacts/game
stamp=$game/.built
if [ ! -e "$stamp" ] || [ -n "$(find "$root/src" "$root/assets" "$root"/*.props -newer "$stamp" -print -quit)" ]; then
  echo "Building Solitaire..." >&2
  mkdir -p "$game"
  touch "$stamp.new"
  rm -rf "$game/assets"
  # As the released game is: on Linux compiled ahead of time, which takes the first build most of a minute.
  (cd "$root" && dotnet publish src/Solitaire.Desktop --output "$game" --verbosity quiet --disable-build-servers) >&2
  mv "$stamp.new" "$stamp"
fi

exec "$game/Solitaire" "$@"
