#!/usr/bin/env bash
# Starts Cookie Café's server on this machine: a PostgreSQL cluster in a data folder, the npm
# packages, then the server on 127.0.0.1.
#
#   server/start.sh                      throwaway: a temporary folder, removed when the server stops
#   server/start.sh --data DIR           kept: database and secrets in DIR (made on first use); the
#                                        database keeps running for other server processes until
#                                        server/start.sh --data DIR --stop-db
#   --port N (1337)  --db-port N (55432)  --public-url URL (http://127.0.0.1:PORT)
#   --db-only        start the database and exit (for running several server processes on it)
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
port=1337 db_port=55432 data="" public_url="" db_only=0 stop_db=0
while [ $# -gt 0 ]; do
  case "$1" in
    --data) data="$2"; shift 2 ;;
    --port) port="$2"; shift 2 ;;
    --db-port) db_port="$2"; shift 2 ;;
    --public-url) public_url="$2"; shift 2 ;;
    --db-only) db_only=1; shift ;;
    --stop-db) stop_db=1; shift ;;
    -h|--help) sed -n '2,12p' "$0" | sed 's/^# \{0,1\}//'; exit 0 ;;
    *) echo "start.sh: unknown option $1 (see --help)" >&2; exit 2 ;;
  esac
done

say() { echo "start.sh: $*"; }
throwaway=0
if [ -z "$data" ]; then data="$(mktemp -d -t cookie-cafe-server.XXXXXX)"; throwaway=1; fi
mkdir -p "$data"
data="$(cd "$data" && pwd)"
pgdata="$data/pg"

pg_bin="${PG_BIN:-}"
if [ -z "$pg_bin" ]; then
  if command -v pg_config >/dev/null 2>&1 && [ -x "$(pg_config --bindir)/initdb" ]; then pg_bin="$(pg_config --bindir)"
  else pg_bin="$(ls -d /usr/lib/postgresql/*/bin 2>/dev/null | sort -V | tail -1)"; fi
fi
[ -x "$pg_bin/initdb" ] || { echo "start.sh: PostgreSQL not found (apt-get install postgresql, or set PG_BIN)" >&2; exit 1; }

# PostgreSQL refuses to run as root: then the cluster belongs to the postgres user.
as_pg() { if [ "$(id -u)" -eq 0 ]; then runuser -u postgres -- "$@"; else "$@"; fi; }
pg_ctl() { as_pg "$pg_bin/pg_ctl" -D "$pgdata" "$@"; }

if [ "$stop_db" = 1 ]; then pg_ctl stop -m fast; exit 0; fi

if [ "$(id -u)" -eq 0 ]; then
  chmod 755 "$data"
  runuser -u postgres -- test -x "$data" || { echo "start.sh: the postgres user cannot reach $data; choose a folder outside /root" >&2; exit 1; }
fi

secrets="$data/secrets.json"
node "$here/src/tools/make-secrets.js" "$secrets"
chmod 600 "$secrets"

if [ ! -f "$pgdata/PG_VERSION" ]; then
  mkdir -p "$pgdata"
  [ "$(id -u)" -eq 0 ] && chown postgres: "$pgdata"
  chmod 700 "$pgdata"
  as_pg "$pg_bin/initdb" -D "$pgdata" -U postgres --auth-local=trust --auth-host=scram-sha-256 -E UTF8 --locale=C.UTF-8 >"$data/initdb.log" 2>&1 \
    || { cat "$data/initdb.log" >&2; exit 1; }
  say "database cluster made in $pgdata"
fi

started_db=0
if ! pg_ctl status >/dev/null 2>&1; then
  pg_ctl -l "$pgdata/server.log" -w -o "-p $db_port -k $pgdata -c listen_addresses=127.0.0.1" start >/dev/null \
    || { tail -20 "$pgdata/server.log" >&2; exit 1; }
  started_db=1
fi

stop_everything() {
  [ -n "${server_pid:-}" ] && kill "$server_pid" 2>/dev/null && wait "$server_pid" 2>/dev/null || true
  if [ "$throwaway" = 1 ]; then
    [ "$started_db" = 1 ] && pg_ctl stop -m fast >/dev/null 2>&1 || true
    rm -rf "$data"
  elif [ "$started_db" = 1 ] && [ "$db_only" = 0 ]; then
    say "the database keeps running for other server processes; stop it with: $0 --data $data --stop-db"
  fi
}
trap stop_everything EXIT
trap 'exit 130' INT TERM

# The server's own role and database; the password follows the secrets file (sent on stdin, not argv).
db_password="$(node "$here/src/tools/read-secret.js" "$secrets" databasePassword)"
{
  printf '\\set pw %s\n' "$db_password"
  cat <<'SQL'
SELECT 'CREATE ROLE cafe LOGIN' WHERE NOT EXISTS (SELECT FROM pg_roles WHERE rolname = 'cafe') \gexec
ALTER ROLE cafe PASSWORD :'pw';
SELECT 'CREATE DATABASE cafe OWNER cafe' WHERE NOT EXISTS (SELECT FROM pg_database WHERE datname = 'cafe') \gexec
SQL
} | as_pg "$pg_bin/psql" -q -v ON_ERROR_STOP=1 -h "$pgdata" -p "$db_port" -U postgres -d postgres >/dev/null
unset db_password

if [ "$db_only" = 1 ]; then say "database running on 127.0.0.1:$db_port (data in $data)"; trap - EXIT; exit 0; fi

if [ ! -f "$here/node_modules/.package-lock.json" ] || [ "$here/package-lock.json" -nt "$here/node_modules/.package-lock.json" ]; then
  say "installing the npm packages"
  (cd "$here" && npm ci --no-audit --no-fund --loglevel=error)
fi

export CAFE_SECRETS_FILE="$secrets" CAFE_PORT="$port" CAFE_DB_PORT="$db_port"
export CAFE_PUBLIC_URL="${public_url:-${CAFE_PUBLIC_URL:-http://127.0.0.1:$port}}"
node "$here/src/index.js" &
server_pid=$!
wait "$server_pid"
