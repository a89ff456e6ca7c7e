'use strict';
// The classes the game keeps, with their permissions. Locked: neither a client nor the master key
// can add a class or a field over REST; a change is made here and takes effect at the next start.

const BOOSTER_FIELDS = ['single_breaker', 'row_breaker', 'column_breaker', 'rainbow_breaker', 'oven_breaker',
  'begin_five_moves', 'begin_rainbow', 'begin_bomb_breaker'];
const PLAYERDATA_VALUE_FIELDS = ['player_coin', 'opened_level', ...BOOSTER_FIELDS];

// Logged-in players may find and read rows; each row's ACL lets only its owner write it.
const ownRows = {
  find: { requiresAuthentication: true },
  count: { requiresAuthentication: true },
  get: { requiresAuthentication: true },
  create: { requiresAuthentication: true },
  update: { requiresAuthentication: true },
  delete: {},
  addField: {},
};

const text = { type: 'String' };
const number = { type: 'Number' };
const owner = { type: 'Pointer', targetClass: '_User' };

const definitions = [
  {
    className: '_User',
    fields: {
      profile: { type: 'Object' },
      displayname: text,
      // the account id on the game network, copied from the sign-in by the server
      socialId: text,
    },
    indexes: { socialId_1: { socialId: 1 } },
    classLevelPermissions: {
      find: { requiresAuthentication: true },
      count: { requiresAuthentication: true },
      get: { requiresAuthentication: true },
      create: { '*': true },
      update: { requiresAuthentication: true },
      delete: {},
      addField: {},
      // others see a player's display name only (for leaderboards)
      protectedFields: { '*': ['email', 'username', 'profile', 'socialId', 'authData'] },
    },
  },
  {
    className: 'playerdata',
    fields: {
      ...Object.fromEntries(PLAYERDATA_VALUE_FIELDS.map(f => [f, text])),
      AdditionalData: { type: 'Object' },
      fbid: text,
      Platform: text,
      userid: owner,
    },
    indexes: { userid_1: { userid: 1 }, fbid_1: { fbid: 1 } },
    classLevelPermissions: {
      ...ownRows,
      // friends see where a player stands on the map (and whose row it is) and nothing else
      protectedFields: {
        '*': [...PLAYERDATA_VALUE_FIELDS.filter(f => f !== 'opened_level'), 'AdditionalData', 'Platform'],
        'userField:userid': [],
      },
    },
  },
  {
    className: 'FBUserScore',
    fields: { userid: owner, score: number, level: number, stars: number, fbID: text },
    indexes: { level_score: { level: 1, score: -1 }, userid_level: { userid: 1, level: 1 } },
    classLevelPermissions: { ...ownRows, protectedFields: { '*': [] } },
  },
  {
    // the game's analytics: anyone running the game may add events; nobody but the server reads them
    className: 'AnalyticsEvent',
    fields: { seq: number, clientTime: text, install: text, event: text, params: { type: 'Object' } },
    classLevelPermissions: {
      find: {}, count: {}, get: {}, create: { '*': true }, update: {}, delete: {}, addField: {},
      protectedFields: { '*': [] },
    },
  },
];

// Which fields another player may use in a query (reading them is allowed, so is asking by them).
const PUBLIC_FIELDS = {
  playerdata: new Set(['objectId', 'createdAt', 'updatedAt', 'opened_level', 'fbid']),
};

module.exports = { definitions, PLAYERDATA_VALUE_FIELDS, BOOSTER_FIELDS, PUBLIC_FIELDS };
