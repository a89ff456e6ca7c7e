'use strict';
// The social network's accounts and friendships. The operator keeps them in a data file; each start
// loads the file into PostgreSQL so that the file is the truth and a second load changes nothing.
const fs = require('fs');

/**
 * Anchored at both ends, so the whole id must fit. That keeps ids usable as one segment of a
 * picture address without encoding.
 */
const ID = /^[A-Za-z0-9_-]{1,64}$/;
/**
 * No slash and no dot before the ending, so the name stays a single file inside the pictures
 * folder: face.png passes, a/face.png does not.
 */
const PICTURE = /^[A-Za-z0-9_-]{1,64}\.png$/;
/**
 * The order matters: load spreads these values into parameters $4 to $8 of its INSERT, which names
 * the columns in the same order.
 */
const TEXT_FIELDS = ['first_name', 'email', 'gender', 'birthday', 'location'];

/**
 * Shared by the query functions below and set by prepare, which must run before any of them;
 * readFile alone works without it.
 */
let pool = null;

async function prepare(pgPool) {
  pool = pgPool;
  // This table comes first because social_friends refers to it.
  await pool.query(`CREATE TABLE IF NOT EXISTS social_accounts (
    id text PRIMARY KEY,
    login text NOT NULL UNIQUE,
    name text NOT NULL,
    first_name text, email text, gender text, birthday text, location text,
    picture text,
    password_hash text NOT NULL)`);
  // A friendship is stored as two rows, one for each direction, so friendsOf needs to look only at
  // column a. Deleting an account takes its rows with it.
  await pool.query(`CREATE TABLE IF NOT EXISTS social_friends (
    a text NOT NULL REFERENCES social_accounts(id) ON DELETE CASCADE,
    b text NOT NULL REFERENCES social_accounts(id) ON DELETE CASCADE,
    PRIMARY KEY (a, b))`);
  // Sender and recipient have no foreign key, so requests stay when an account is deleted.
  await pool.query(`CREATE TABLE IF NOT EXISTS social_requests (
    id bigserial PRIMARY KEY,
    sender text NOT NULL,
    recipient text NOT NULL,
    message text NOT NULL,
    created_at timestamptz NOT NULL DEFAULT now())`);
  // Adds the column to a table created without it; on later starts it does nothing.
  await pool.query('ALTER TABLE social_requests ADD COLUMN IF NOT EXISTS title text');
  // Matches requestsTo, which filters by recipient and walks the ids from the newest down.
  await pool.query('CREATE INDEX IF NOT EXISTS social_requests_recipient ON social_requests (recipient, id)');
  await pool.query(`CREATE TABLE IF NOT EXISTS social_shares (
    id bigserial PRIMARY KEY,
    sender text NOT NULL,
    level integer NOT NULL,
    score bigint NOT NULL,
    link text NOT NULL,
    created_at timestamptz NOT NULL DEFAULT now())`);
}

/** Reads and checks the operator's file; throws with the first fault found. */
function readFile(file) {
  const doc = JSON.parse(fs.readFileSync(file, 'utf8'));
  const accounts = Array.isArray(doc.accounts) ? doc.accounts : [];
  const ids = new Set(), logins = new Set();
  for (const a of accounts) {
    if (!a || !ID.test(a.id ?? '')) throw new Error(`account id ${JSON.stringify(a?.id)} is not 1-64 letters, digits, - or _`);
    if (ids.has(a.id)) throw new Error(`account id ${a.id} appears twice`);
    if (typeof a.login !== 'string' || !a.login.trim()) throw new Error(`account ${a.id} has no login`);
    // Compared in the form load stores and accountByLogin searches, so " Anna " and "anna" count
    // as the same login.
    const login = a.login.trim().toLowerCase();
    if (logins.has(login)) throw new Error(`login ${login} appears twice`);
    if (typeof a.name !== 'string' || !a.name.trim()) throw new Error(`account ${a.id} has no name`);
    if (typeof a.password !== 'string' || !a.password.startsWith('scrypt$')) throw new Error(`account ${a.id} has no password hash (make one with npm run hash-password)`);
    if (a.picture !== undefined && !PICTURE.test(a.picture)) throw new Error(`account ${a.id}: picture must be a file name like face.png`);
    ids.add(a.id);
    logins.add(login);
  }
  const friendships = Array.isArray(doc.friendships) ? doc.friendships : [];
  for (const f of friendships) {
    // Ids must come from the same file, so the foreign keys hold when load inserts the pairs.
    if (!Array.isArray(f) || f.length !== 2 || !ids.has(f[0]) || !ids.has(f[1]) || f[0] === f[1])
      throw new Error(`friendship ${JSON.stringify(f)} must name two different known accounts`);
  }
  return { accounts, friendships };
}

async function load(file) {
  // Checked before a connection is taken, so a faulty file throws while the tables are still
  // untouched.
  const { accounts, friendships } = readFile(file);
  const client = await pool.connect();
  try {
    // One transaction: other connections see the old accounts and friendships until COMMIT, never
    // a half-loaded file.
    await client.query('BEGIN');
    for (const a of accounts) {
      // Values that are empty or not strings become NULL, which also clears what an earlier load
      // stored.
      const extra = TEXT_FIELDS.map(k => (typeof a[k] === 'string' && a[k] !== '' ? a[k] : null));
      await client.query(
        `INSERT INTO social_accounts (id, login, name, first_name, email, gender, birthday, location, picture, password_hash)
         VALUES ($1, $2, $3, $4, $5, $6, $7, $8, $9, $10)
         ON CONFLICT (id) DO UPDATE SET login = EXCLUDED.login, name = EXCLUDED.name, first_name = EXCLUDED.first_name,
           email = EXCLUDED.email, gender = EXCLUDED.gender, birthday = EXCLUDED.birthday, location = EXCLUDED.location,
           picture = EXCLUDED.picture, password_hash = EXCLUDED.password_hash`,
        [a.id, a.login.trim().toLowerCase(), a.name.trim(), ...extra, a.picture ?? null, a.password]);
    }
    // Accounts no longer in the file go, and their friendships with them. An empty list matches no
    // id, so it removes every account.
    await client.query('DELETE FROM social_accounts WHERE NOT (id = ANY($1))', [accounts.map(a => a.id)]);
    await client.query('DELETE FROM social_friends');
    for (const [a, b] of friendships) {
      // The pair [x, y] writes (x, y) and (y, x). If the file also lists [y, x], both rows exist
      // already and the conflict clause skips them.
      await client.query('INSERT INTO social_friends (a, b) VALUES ($1, $2), ($2, $1) ON CONFLICT DO NOTHING', [a, b]);
    }
    await client.query('COMMIT');
  } catch (e) {
    await client.query('ROLLBACK');
    throw e;
  } finally {
    client.release();
  }
  return { accounts: accounts.length, friendships: friendships.length };
}

async function accountByLogin(login) {
  if (typeof login !== 'string') return null;
  const r = await pool.query('SELECT * FROM social_accounts WHERE login = $1', [login.trim().toLowerCase()]);
  return r.rows[0] ?? null;
}

/**
 * Ids reach this from picture addresses and from the sign-in provider; one of the wrong form gives
 * null without a query.
 */
async function account(id) {
  if (typeof id !== 'string' || !ID.test(id)) return null;
  const r = await pool.query('SELECT * FROM social_accounts WHERE id = $1', [id]);
  return r.rows[0] ?? null;
}

/** The account's friends, ordered by id so that paging is stable. */
async function friendsOf(id) {
  const r = await pool.query(
    `SELECT s.* FROM social_friends f JOIN social_accounts s ON s.id = f.b WHERE f.a = $1 ORDER BY s.id`, [id]);
  return r.rows;
}

async function addRequests(sender, recipients, message, title = null) {
  // unnest makes one row for each recipient, so a single statement sends to all of them, and an
  // empty list inserts nothing and returns no ids.
  const r = await pool.query(
    `INSERT INTO social_requests (sender, recipient, message, title)
     SELECT $1, unnest($2::text[]), $3, $4 RETURNING id`, [sender, recipients, message, title]);
  return r.rows.map(row => String(row.id));
}

/** The newest requests sent to the account, with who sent them. */
async function requestsTo(recipient, limit) {
  // The left join keeps requests whose sender is gone; their sender_name is null.
  const r = await pool.query(
    `SELECT q.id, q.sender, s.name AS sender_name, q.message, q.title, q.created_at
     FROM social_requests q LEFT JOIN social_accounts s ON s.id = q.sender
     WHERE q.recipient = $1 ORDER BY q.id DESC LIMIT $2`, [recipient, limit]);
  return r.rows;
}

async function addShare(sender, level, score, link) {
  const r = await pool.query('INSERT INTO social_shares (sender, level, score, link) VALUES ($1, $2, $3, $4) RETURNING id', [sender, level, score, link]);
  return String(r.rows[0].id);
}

module.exports = { prepare, readFile, load, account, accountByLogin, friendsOf, addRequests, requestsTo, addShare, ID };
