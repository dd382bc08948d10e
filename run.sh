#!/usr/bin/env bash
# Installs what is missing, builds the game and opens it. "./run.sh --help" lists the options.
set -eo pipefail
source "$(dirname "$0")/tools/setup.sh"

install_packages "${drawing_packages[@]}" "${window_packages[@]}"
build_and_run src/Vellicot.Desktop "$@"
