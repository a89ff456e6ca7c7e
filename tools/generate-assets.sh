#!/usr/bin/env bash
# Draws every sprite and effect and synthesizes every sound, from scratch. Running it twice gives the same files.
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet run --project tools/ArtGen -c Release
dotnet run --project tools/SoundGen -c Release
