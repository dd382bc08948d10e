#!/usr/bin/env bash
# Builds the development tools and runs one of them. "./dev.sh --help" lists them.
set -eo pipefail
source "$(dirname "$0")/tools/setup.sh"

install_packages "${drawing_packages[@]}"
# These play the real window on an X server of their own.
if [[ $1 == bench || $1 == kills ]]; then install_packages "${window_packages[@]}" "${test_packages[@]}"; fi
build_and_run tools/Vellicot.Tools "$@"
