#!/usr/bin/env bash
# Starts a local PostgreSQL for the backend tests and exports BLUEWATCH_TEST_PG, the connection string they read.
# Sourced by .ci/run (as root on a fresh Debian machine); safe to source again: every step checks before it acts.
# When PostgreSQL cannot be set up it says so and leaves BLUEWATCH_TEST_PG unset, so those tests report themselves skipped.

bluewatch_pg_setup() {
  local role=bluewatch_test database=bluewatch_test password=bluewatch_test
  local version cluster port

  if ! command -v pg_ctlcluster >/dev/null 2>&1 || ! command -v psql >/dev/null 2>&1; then
    if [[ $(id -u) -ne 0 ]]; then
      echo "postgres.sh: PostgreSQL is not installed and this is not root; skipping." >&2
      return 1
    fi
    # Bounded waits: a slow or stuck mirror, or another apt holding the lock, skips the PostgreSQL tests
    # instead of hanging or failing the whole run.
    local apt_options=(-o Acquire::Retries=3 -o Acquire::http::Timeout=30 -o Acquire::https::Timeout=30 -o DPkg::Lock::Timeout=120)
    local update_seconds=${BLUEWATCH_PG_APT_UPDATE_TIMEOUT:-300} install_seconds=${BLUEWATCH_PG_APT_INSTALL_TIMEOUT:-900}
    export DEBIAN_FRONTEND=noninteractive
    echo "postgres.sh: installing Debian's postgresql (at most ${update_seconds} s + ${install_seconds} s)..." >&2
    timeout --kill-after=10 "$update_seconds" apt-get "${apt_options[@]}" update -qq >/dev/null 2>&1 \
      || echo "postgres.sh: apt-get update did not finish; trying the install with the package lists there are." >&2
    timeout --kill-after=10 "$install_seconds" apt-get "${apt_options[@]}" install -y -qq --no-install-recommends postgresql >/dev/null 2>&1 \
      || { echo "postgres.sh: apt-get install postgresql failed or took longer than ${install_seconds} s." >&2; return 1; }
  fi

  read -r version cluster port < <(pg_lsclusters -h 2>/dev/null | awk 'NR == 1 { print $1, $2, $3 }') || true
  if [[ -z "${version:-}" ]]; then
    version=$(ls /usr/lib/postgresql 2>/dev/null | sort -V | tail -n 1)
    [[ -n "$version" ]] || { echo "postgres.sh: no PostgreSQL server found." >&2; return 1; }
    timeout 120 pg_createcluster "$version" main >/dev/null 2>&1 || { echo "postgres.sh: pg_createcluster failed." >&2; return 1; }
    read -r version cluster port < <(pg_lsclusters -h | awk 'NR == 1 { print $1, $2, $3 }')
  fi

  if ! pg_lsclusters -h | awk -v v="$version" -v c="$cluster" '$1 == v && $2 == c && $4 == "online" { found = 1 } END { exit !found }'; then
    timeout 60 pg_ctlcluster "$version" "$cluster" start >/dev/null 2>&1 || timeout 60 service postgresql start >/dev/null 2>&1 || true
  fi

  local tries=0
  until pg_isready -q -h 127.0.0.1 -p "$port" >/dev/null 2>&1; do
    tries=$((tries + 1))
    if (( tries > 60 )); then echo "postgres.sh: PostgreSQL did not become ready on port $port." >&2; return 1; fi
    sleep 0.5
  done

  local as_postgres=(timeout 30 runuser -u postgres -- psql -q -X -v ON_ERROR_STOP=1 -p "$port")
  if ! "${as_postgres[@]}" -tAc "SELECT 1 FROM pg_roles WHERE rolname = '$role'" 2>/dev/null | grep -q 1; then
    "${as_postgres[@]}" -c "CREATE ROLE $role LOGIN PASSWORD '$password'" >/dev/null 2>&1 || { echo "postgres.sh: could not create role." >&2; return 1; }
  else
    "${as_postgres[@]}" -c "ALTER ROLE $role LOGIN PASSWORD '$password'" >/dev/null 2>&1 || true
  fi
  if ! "${as_postgres[@]}" -tAc "SELECT 1 FROM pg_database WHERE datname = '$database'" 2>/dev/null | grep -q 1; then
    "${as_postgres[@]}" -c "CREATE DATABASE $database OWNER $role" >/dev/null 2>&1 || { echo "postgres.sh: could not create database." >&2; return 1; }
  fi

  export BLUEWATCH_TEST_PG="Host=127.0.0.1;Port=$port;Database=$database;Username=$role;Password=$password"
  echo "export BLUEWATCH_TEST_PG=\"$BLUEWATCH_TEST_PG\""
}

if ! bluewatch_pg_setup; then
  echo "postgres.sh: PostgreSQL is not available; the backend's PostgreSQL tests will be skipped." >&2
fi
unset -f bluewatch_pg_setup
