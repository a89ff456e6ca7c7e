'use strict';
// The sign-in provider's store in PostgreSQL, so that sessions, grants and refresh tokens survive a
// restart and every server process behind a load balancer sees the same ones.

const TABLE = 'oidc_store';
// Models that belong to a grant; revoking the grant removes them all.
const GRANTABLE = new Set(['AccessToken', 'AuthorizationCode', 'RefreshToken', 'DeviceCode', 'BackchannelAuthenticationRequest', 'Grant']);

/**
 * Shared by all adapter instances; prepare must set it before any of their methods runs.
 */
let pool = null;

async function prepare(pgPool) {
  pool = pgPool;
  await pool.query(`CREATE TABLE IF NOT EXISTS ${TABLE} (
    model text NOT NULL,
    id text NOT NULL,
    payload jsonb NOT NULL,
    grant_id text,
    user_code text,
    uid text,
    expires_at timestamptz,
    consumed_at timestamptz,
    PRIMARY KEY (model, id))`);
  await pool.query(`CREATE INDEX IF NOT EXISTS ${TABLE}_grant ON ${TABLE} (grant_id)`);
  await pool.query(`CREATE INDEX IF NOT EXISTS ${TABLE}_uid ON ${TABLE} (model, uid)`);
  await pool.query(`CREATE INDEX IF NOT EXISTS ${TABLE}_user_code ON ${TABLE} (model, user_code)`);
  await pool.query(`CREATE INDEX IF NOT EXISTS ${TABLE}_expires ON ${TABLE} (expires_at)`);
}

async function removeExpired() {
  if (!pool) return 0;
  // Rows without an expiry are kept, since a comparison with NULL does not match.
  const r = await pool.query(`DELETE FROM ${TABLE} WHERE expires_at < now()`);
  return r.rowCount;
}

/**
 * One instance serves one model. All models share a single table, and the model name is part of
 * the key, so equal ids in different models do not clash.
 */
class PgAdapter {
  constructor(model) {
    this.model = model;
  }

  async upsert(id, payload, expiresIn) {
    // The lifetime is in seconds: 3600 adds 3,600,000 ms to the current time. Without a number the
    // row does not expire.
    const expiresAt = typeof expiresIn === 'number' ? new Date(Date.now() + expiresIn * 1000) : null;
    // Writing an existing id replaces the row and clears its consumed mark. Only models in
    // GRANTABLE store a grant id, so a revocation leaves rows of other models alone.
    await pool.query(
      `INSERT INTO ${TABLE} (model, id, payload, grant_id, user_code, uid, expires_at, consumed_at)
       VALUES ($1, $2, $3, $4, $5, $6, $7, NULL)
       ON CONFLICT (model, id) DO UPDATE SET payload = EXCLUDED.payload, grant_id = EXCLUDED.grant_id,
         user_code = EXCLUDED.user_code, uid = EXCLUDED.uid, expires_at = EXCLUDED.expires_at, consumed_at = NULL`,
      [this.model, id, payload, GRANTABLE.has(this.model) ? payload.grantId ?? null : null,
        payload.userCode ?? null, payload.uid ?? null, expiresAt]);
  }

  async find(id) {
    return this.#one('id = $2', id);
  }

  async findByUid(uid) {
    return this.#one('uid = $2', uid);
  }

  async findByUserCode(userCode) {
    return this.#one('user_code = $2', userCode);
  }

  async consume(id) {
    // The row is marked and kept, so a later lookup can still report that the code or token was
    // already used.
    await pool.query(`UPDATE ${TABLE} SET consumed_at = now() WHERE model = $1 AND id = $2`, [this.model, id]);
  }

  async destroy(id) {
    await pool.query(`DELETE FROM ${TABLE} WHERE model = $1 AND id = $2`, [this.model, id]);
  }

  async revokeByGrantId(grantId) {
    // There is no model condition on purpose: one grant's rows are spread over several models.
    await pool.query(`DELETE FROM ${TABLE} WHERE grant_id = $1`, [grantId]);
  }

  /**
   * The where text goes into the SQL as it is, so callers must pass fixed conditions only; the
   * value itself is bound as $2. Expired rows count as not found even before the sweep deletes
   * them, and a miss returns undefined.
   */
  async #one(where, value) {
    const r = await pool.query(
      `SELECT payload, consumed_at FROM ${TABLE}
       WHERE model = $1 AND ${where} AND (expires_at IS NULL OR expires_at > now())`,
      [this.model, value]);
    if (r.rowCount === 0) return undefined;
    const { payload, consumed_at: consumedAt } = r.rows[0];
    // The consumed time is added to a copy of the payload in whole seconds, so 5,900 ms becomes 5.
    return consumedAt ? { ...payload, consumed: Math.floor(consumedAt.getTime() / 1000) } : payload;
  }
}

module.exports = { PgAdapter, prepare, removeExpired };
