# shellcheck shell=bash
# Sourced by the sound scripts: require_tools SCRIPT "INSTALL HINT" TOOL... exits with the hint when a tool is missing.
require_tools() {
    local script="$1" hint="$2"
    shift 2
    local missing=() tool
    for tool in "$@"; do
        command -v "$tool" >/dev/null 2>&1 || missing+=("$tool")
    done
    if ((${#missing[@]})); then
        echo "$script: missing ${missing[*]}; install with:" >&2
        echo "  $hint" >&2
        exit 1
    fi
}
