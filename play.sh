#!/usr/bin/env bash
# Runs the game. It is published (precompiled, so it starts fast) the first time and again only
# when the code or the assets changed since, so an unchanged game starts without a build check.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
out="$here/out/game"
exe="$out/CookieCafe"
changed() {
  [ ! -x "$exe" ] && return 0
  [ -n "$(find "$here/src" "$here/assets" "$here/Directory.Build.props" \
    \( -name bin -o -name obj \) -prune -o -type f -newer "$exe" -print -quit)" ]
}
if changed; then
  echo "Building the game (once, and after each change)..." >&2
  dotnet publish "$here/src/CookieCafe.Desktop" -c Release -o "$out" -nologo -v q >&2
  touch "$exe"
fi
# One C heap arena: each thread's own arena keeps freed pixel buffers and costs some 50 MB of memory.
export MALLOC_ARENA_MAX="${MALLOC_ARENA_MAX:-1}"
exec "$exe" "$@"
