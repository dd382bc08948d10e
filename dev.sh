#!/usr/bin/env bash
# Builds the development tools and runs one of them. "./dev.sh --help" lists them.
set -eo pipefail
source "$(dirname "$0")/tools/setup.sh"

install_packages "${drawing_packages[@]}"
build_and_run tools/Vellicot.Tools "$@"
