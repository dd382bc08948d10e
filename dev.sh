#!/usr/bin/env bash
# Builds the development tools and runs one of them. "./dev.sh --help" lists them; "./dev.sh kills N SEED" is below.
set -eo pipefail
source "$(dirname "$0")/tools/setup.sh"

install_packages "${drawing_packages[@]}"
# These play the real window on an X server of their own.
if [[ $1 == bench || $1 == kills ]]; then install_packages "${window_packages[@]}" "${test_packages[@]}"; fi

# Kills the real game N times at random moments of play, from a seed, and prints what each next start found.
if [[ $1 == kills ]]; then
  require_dotnet
  report=$(mktemp)
  trap 'rm -f "$report"' EXIT
  cd "$root"
  dotnet build tests/Vellicot.Desktop.Tests --configuration Release --verbosity quiet >/dev/null
  VELLICOT_WINDOW_TESTS=1 VELLICOT_KILLS=${2:-200} VELLICOT_KILL_SEED=${3:-1} VELLICOT_KILL_REPORT=$report \
    dotnet test --project tests/Vellicot.Desktop.Tests --configuration Release --no-build --no-ansi --no-progress \
    -- --filter-class '*KillTests' >/dev/null || status=$?
  cat "$report"
  exit "${status:-0}"
fi

build_and_run tools/Vellicot.Tools "$@"
