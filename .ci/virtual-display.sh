# Sourced by the checks that run the real program: start_virtual_display NAME OUT starts Xvfb on the first free display
# number and sets $display and $xvfb_pid (the caller kills it). A number is free when no X server holds it; a lock
# whose server is gone (killed without its clean-up) is stale, and its lock and socket are cleared as an X server
# itself would.
start_virtual_display() {
  local name=$1 out=$2 n pid
  display=""
  for n in $(seq 90 190); do
    if [ -e "/tmp/.X$n-lock" ]; then
      pid=$(tr -d ' ' <"/tmp/.X$n-lock" 2>/dev/null) || pid=""
      if [ -n "$pid" ] && ! kill -0 "$pid" 2>/dev/null; then rm -f "/tmp/.X$n-lock" "/tmp/.X11-unix/X$n"; fi
    fi
    if [ ! -e "/tmp/.X11-unix/X$n" ] && [ ! -e "/tmp/.X$n-lock" ]; then display=":$n"; break; fi
  done
  [ -n "$display" ] || { echo "$name: no free X display number"; return 1; }
  Xvfb "$display" -screen 0 1280x1024x24 -nolisten tcp >"$out/xvfb.log" 2>&1 &
  xvfb_pid=$!
  for _ in $(seq 100); do [ -e "/tmp/.X11-unix/X${display#:}" ] && break; sleep 0.1; done
  [ -e "/tmp/.X11-unix/X${display#:}" ] || { echo "$name: Xvfb did not start"; cat "$out/xvfb.log"; return 1; }
}
