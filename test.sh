#!/usr/bin/env bash
# Runs every test project. Window tests need an X display: without one, the whole run goes
# under xvfb-run when it is installed.
set -uo pipefail
cd "$(dirname "$0")"
if [ -z "${DISPLAY:-}" ] && command -v xvfb-run >/dev/null; then
  exec xvfb-run -a -s '-screen 0 1280x1024x24' dotnet test Pinworks.sln -c Release "$@"
fi
exec dotnet test Pinworks.sln -c Release "$@"
