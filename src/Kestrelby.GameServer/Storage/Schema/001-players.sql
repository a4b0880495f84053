-- Times are seconds since 1970. All that belongs to a player or a device cascades, so deleting them leaves nothing.

CREATE TABLE players (
  id INTEGER PRIMARY KEY AUTOINCREMENT,
  registered_at INTEGER NOT NULL,
  changed_at INTEGER NOT NULL,
  has_started INTEGER NOT NULL DEFAULT 0,
  locale_id INTEGER NOT NULL DEFAULT 0,
  solved_levels INTEGER NOT NULL DEFAULT 0,
  extra_words INTEGER NOT NULL DEFAULT 0,
  achievement_sets INTEGER NOT NULL DEFAULT 0,
  visit_day INTEGER NOT NULL DEFAULT 0,
  visit_streak INTEGER NOT NULL DEFAULT 0,
  clothes TEXT
) STRICT;

CREATE TABLE devices (
  uid TEXT PRIMARY KEY,
  device_id TEXT NOT NULL UNIQUE,
  player_id INTEGER NOT NULL REFERENCES players ON DELETE CASCADE,
  orvo_device_id TEXT,
  push_token TEXT
) STRICT;

CREATE TABLE replies (
  uid TEXT NOT NULL REFERENCES devices ON DELETE CASCADE,
  session TEXT NOT NULL,
  script TEXT NOT NULL,
  json TEXT NOT NULL,
  PRIMARY KEY (uid, session)
) STRICT;

CREATE TABLE balances (
  player_id INTEGER NOT NULL REFERENCES players ON DELETE CASCADE,
  currency TEXT NOT NULL,
  amount INTEGER NOT NULL CHECK (amount >= 0),
  PRIMARY KEY (player_id, currency)
) STRICT;

CREATE TABLE ledger (
  id INTEGER PRIMARY KEY,
  player_id INTEGER NOT NULL REFERENCES players ON DELETE CASCADE,
  currency TEXT NOT NULL,
  change INTEGER NOT NULL,
  reason TEXT NOT NULL,
  at INTEGER NOT NULL
) STRICT;

-- Whatever is paid only once leaves its name here.
CREATE TABLE claims (
  player_id INTEGER NOT NULL REFERENCES players ON DELETE CASCADE,
  name TEXT NOT NULL,
  PRIMARY KEY (player_id, name)
) STRICT;

CREATE TABLE finished_tasks (
  id INTEGER PRIMARY KEY,
  player_id INTEGER NOT NULL REFERENCES players ON DELETE CASCADE,
  task_id INTEGER NOT NULL,
  selected_look INTEGER NOT NULL,
  UNIQUE (player_id, task_id)
) STRICT;

CREATE TABLE owned_looks (
  player_id INTEGER NOT NULL REFERENCES players ON DELETE CASCADE,
  task_id INTEGER NOT NULL,
  look INTEGER NOT NULL,
  PRIMARY KEY (player_id, task_id, look)
) STRICT;

CREATE TABLE house_rewards (
  id INTEGER PRIMARY KEY,
  player_id INTEGER NOT NULL REFERENCES players ON DELETE CASCADE,
  reward_id INTEGER NOT NULL,
  seen INTEGER NOT NULL DEFAULT 0,
  UNIQUE (player_id, reward_id)
) STRICT;

CREATE TABLE event_progress (
  player_id INTEGER NOT NULL REFERENCES players ON DELETE CASCADE,
  run_id INTEGER NOT NULL,
  solved_levels INTEGER NOT NULL,
  PRIMARY KEY (player_id, run_id)
) STRICT;

CREATE TABLE achievement_counts (
  player_id INTEGER NOT NULL REFERENCES players ON DELETE CASCADE,
  achievement_id INTEGER NOT NULL,
  count INTEGER NOT NULL,
  PRIMARY KEY (player_id, achievement_id)
) STRICT;

CREATE TABLE achievement_values (
  player_id INTEGER NOT NULL REFERENCES players ON DELETE CASCADE,
  achievement_id INTEGER NOT NULL,
  value TEXT NOT NULL,
  PRIMARY KEY (player_id, achievement_id, value)
) STRICT;

CREATE TABLE shared_pictures (
  id INTEGER PRIMARY KEY,
  player_id INTEGER NOT NULL REFERENCES players ON DELETE CASCADE,
  name TEXT NOT NULL UNIQUE,
  png BLOB NOT NULL
) STRICT;

CREATE TABLE profiles (
  id TEXT PRIMARY KEY,
  name TEXT NOT NULL UNIQUE COLLATE NOCASE,
  salt BLOB NOT NULL,
  password_hash BLOB NOT NULL
) STRICT;

CREATE TABLE sign_ins (
  uid TEXT NOT NULL REFERENCES devices ON DELETE CASCADE,
  profile_id TEXT NOT NULL REFERENCES profiles ON DELETE CASCADE,
  PRIMARY KEY (uid, profile_id)
) STRICT;

CREATE TABLE links (
  network TEXT NOT NULL,
  profile_id TEXT NOT NULL REFERENCES profiles ON DELETE CASCADE,
  player_id INTEGER NOT NULL REFERENCES players ON DELETE CASCADE,
  PRIMARY KEY (network, profile_id),
  UNIQUE (network, player_id)
) STRICT;

CREATE TABLE error_reports (
  id INTEGER PRIMARY KEY,
  uid TEXT REFERENCES devices ON DELETE CASCADE,
  script TEXT NOT NULL,
  error TEXT NOT NULL,
  at INTEGER NOT NULL
) STRICT;

CREATE TABLE installs (
  id INTEGER PRIMARY KEY AUTOINCREMENT,
  device_id TEXT NOT NULL UNIQUE,
  registered_at INTEGER NOT NULL,
  locale TEXT
) STRICT;

CREATE TABLE analytics (
  id INTEGER PRIMARY KEY,
  install_id INTEGER NOT NULL REFERENCES installs ON DELETE CASCADE,
  name TEXT NOT NULL,
  details TEXT NOT NULL,
  at INTEGER NOT NULL
) STRICT;

CREATE TABLE sale_offers (
  install_id INTEGER NOT NULL REFERENCES installs ON DELETE CASCADE,
  step_id INTEGER NOT NULL,
  ends_at INTEGER NOT NULL,
  bought INTEGER NOT NULL DEFAULT 0,
  PRIMARY KEY (install_id, step_id)
) STRICT;
