'use strict';
// Cloud Code: who owns a row is decided here, never taken from the client, and the game network's
// requests (me, friends, invitable friends, app requests, share link) are answered here for the
// signed-in player.
const { PUBLIC_FIELDS } = require('../src/schema');
/**
 * The result, link, title and description used by shareLink at the end of register come from this
 * module.
 */
const sharing = require('../src/social/sharing');

const FRIENDS_PAGE = 50;
const INVITABLE_PAGE = 150;
const MAX_RECIPIENTS = 50;
const MAX_MESSAGE = 500;
const MAX_TITLE = 100;

/**
 * Runs once, when Parse Server hands over its Parse object, and installs the triggers before the
 * cloud functions. The graph argument supplies accounts, friendships, requests and shares, and
 * provider is the authData key that sign-in data is looked up under.
 */
function register(Parse, { graph, provider, publicUrl }) {
  const master = { useMasterKey: true };
  // It throws and so ends the caller at once; the checks below rely on that and have no return
  // after a failed test.
  const fail = (msg, code = Parse.Error.OPERATION_FORBIDDEN) => { throw new Parse.Error(code, msg); };
  const pictureUrl = id => `${publicUrl}/social/${encodeURIComponent(id)}/picture?type=large`;

  // --- ownership ---------------------------------------------------------------------------

  Parse.Cloud.beforeSave(Parse.User, request => {
    // The original is set only when the row already exists, so its absence marks a sign-up further
    // down.
    const { object: user, original, master: isMaster } = request;
    if (isMaster) return;
    if (user.dirtyKeys().includes('password')) fail('Sign in with the game network; passwords are not used here.');
    const authData = user.get('authData') ?? {};
    const link = authData[provider];
    if (!original) {
      if (!link || typeof link.id !== 'string') fail('Sign in with the game network.');
    }
    // the social id follows the verified sign-in, whatever the client sends
    if (link && typeof link.id === 'string') user.set('socialId', link.id);
    else if (original) user.set('socialId', original.get('socialId'));
    else user.unset('socialId');
  });

  // Both classes get the same trigger; they differ in the spelling of the social id field (fbid or
  // fbID) and in the score rule.
  function ownRow(className) {
    Parse.Cloud.beforeSave(className, async request => {
      if (request.master) return;
      const { object, original, user } = request;
      if (!user) fail('Sign in first.', Parse.Error.SESSION_MISSING);
      // For an existing row the owner is read from the stored copy, so sending a different userid
      // cannot move the row to another player. A stored row without an owner is refused for every
      // caller but the master key.
      const ownerId = original ? original.get('userid')?.id : user.id;
      if (!ownerId || ownerId !== user.id) fail('This row belongs to another player.');
      const owner = Parse.User.createWithoutData(ownerId);
      object.set('userid', owner);
      // The social id is read afresh from the stored user, whatever the client put in the field,
      // and becomes an empty string when the user has none.
      const socialId = (await new Parse.Query(Parse.User).get(ownerId, master)).get('socialId') ?? '';
      object.set(className === 'playerdata' ? 'fbid' : 'fbID', socialId);
      // a best score only rises: a device with an older, lower result cannot push the record down
      if (className === 'FBUserScore' && original && Number(original.get('score')) > Number(object.get('score'))) {
        // Score and stars go back together so that they still describe one result. With 900 points
        // and 3 stars stored, a save of 700 and 2 leaves 900 and 3; an equal score passes with its
        // incoming stars.
        object.set('score', original.get('score'));
        object.set('stars', original.get('stars'));
      }
      // The access list is rebuilt on each player save, which discards one sent by the client:
      // everyone may read, only the owner may write.
      const acl = new Parse.ACL();
      acl.setPublicReadAccess(true);
      acl.setWriteAccess(ownerId, true);
      object.setACL(acl);
    });
  }
  ownRow('playerdata');
  ownRow('FBUserScore');

  // Analytics events: small, and locked to the server the moment they are stored.
  Parse.Cloud.beforeSave('AnalyticsEvent', request => {
    if (request.master) return;
    const { object, original } = request;
    if (original) fail('Events cannot be changed.');
    const event = object.get('event');
    if (typeof event !== 'string' || event.length === 0 || event.length > 64) fail('An event needs a short name.', Parse.Error.INVALID_VALUE);
    const install = object.get('install');
    if (typeof install !== 'string' || !/^[0-9a-f]{32}$/.test(install)) fail('An event needs its install id.', Parse.Error.INVALID_VALUE);
    // The size is the length of the JSON text, so missing parameters count as the two characters
    // of an empty object.
    if (JSON.stringify(object.get('params') ?? {}).length > 2000) fail('Event parameters are too long.', Parse.Error.INVALID_VALUE);
    // An empty access list grants nobody read or write access, which leaves the row to the master
    // key.
    object.setACL(new Parse.ACL());
  });

  // Another player may ask only by the fields they may read; the owner may also ask by owner.
  Parse.Cloud.beforeFind('playerdata', request => {
    if (request.master) return;
    const json = request.query.toJSON();
    const allowed = PUBLIC_FIELDS.playerdata;
    const userId = request.user?.id;
    // Each filter key must be public or be the owner field. Hiding a field from results is not
    // enough, because whether a row matches a filter would already tell its value. The three
    // logical operators hold lists of further filters, so the check calls itself on each.
    const check = where => {
      for (const [key, value] of Object.entries(where ?? {})) {
        if (key === '$or' || key === '$and' || key === '$nor') {
          if (!Array.isArray(value)) fail('bad query');
          value.forEach(check);
        } else if (key === 'userid') {
          // The owner may come as a bare pointer or wrapped in $eq; both are reduced to the
          // pointer before its objectId is compared with the caller's.
          const ptr = value && typeof value === 'object' && '$eq' in value ? value.$eq : value;
          if (!ptr || ptr.objectId !== userId) fail('A player may only look up their own rows by owner.');
        } else if (!allowed.has(key)) {
          fail(`This user is not allowed to query ${key} on class playerdata`);
        }
      }
    };
    check(json.where);
    // Sorting by a hidden field would disclose its ranking, so sort keys face the same list. They
    // arrive joined by commas, with a leading minus for descending order that is stripped before
    // the lookup.
    for (const key of String(json.order ?? '').split(',').filter(Boolean)) {
      if (!allowed.has(key.replace(/^-/, ''))) fail(`This user is not allowed to order by ${key} on class playerdata`);
    }
  });

  // --- the game network ------------------------------------------------------------------------

  async function me(request) {
    // The socialId was written by the user trigger above. No session, no social id and no matching
    // account all end in the same SESSION_MISSING error, so the functions below can use the
    // account without a null check.
    const id = request.user?.get('socialId');
    const account = id && await graph.account(id);
    if (!account) fail('Sign in with the game network first.', Parse.Error.SESSION_MISSING);
    return account;
  }

  // A picture address is given even for an account without a picture; is_silhouette then tells the
  // client so.
  const entry = a => ({ id: a.id, name: a.name, picture: { data: { url: pictureUrl(a.id), width: 128, height: 128, is_silhouette: !a.picture } } });

  async function playing(ids) {
    if (ids.length === 0) return new Set();
    // The limit is set explicitly because a Parse query otherwise stops at 100 rows, and players
    // beyond that would be listed as not playing.
    const users = await new Parse.Query(Parse.User).containedIn('socialId', ids).select('socialId').limit(ids.length).find(master);
    return new Set(users.map(u => u.get('socialId')));
  }

  // Pages through a list by id cursor, which needs the list in ascending id order. With 120
  // friends and a limit of 50, the pages start at 0, 50 and 100; the last holds 20 rows and has no
  // next.
  function page(list, params, max) {
    // The limit is clamped to 1..max, and a missing or fractional one becomes max: for friends,
    // 500 gives 50 and 0 gives 1.
    const limit = Math.min(max, Math.max(1, Number.isInteger(params.limit) ? params.limit : max));
    const after = typeof params.after === 'string' ? params.after : '';
    // Looking for the first greater id, not the cursor itself, lets paging go on when the cursor's
    // account has left the list. If no id is greater, the index is -1 and the page is empty.
    const start = after ? list.findIndex(a => a.id > after) : 0;
    const rows = start < 0 ? [] : list.slice(start, start + limit);
    const paging = rows.length ? { cursors: { before: rows[0].id, after: rows[rows.length - 1].id } } : { cursors: {} };
    if (start >= 0 && start + limit < list.length) paging.next = rows[rows.length - 1].id;
    return { data: rows.map(entry), paging, summary: { total_count: list.length } };
  }

  Parse.Cloud.define('me', async request => {
    const a = await me(request);
    const answer = { id: a.id, name: a.name, first_name: a.first_name ?? a.name };
    // Optional details are left out when the account lacks them, so the client sees a missing key
    // and not an empty value.
    if (a.email) answer.email = a.email;
    if (a.gender) answer.gender = a.gender;
    if (a.birthday) answer.birthday = a.birthday;
    if (a.location) answer.location = { name: a.location };
    answer.picture = { data: { url: pictureUrl(a.id), width: 128, height: 128, is_silhouette: !a.picture } };
    return answer;
  });

  // friends who play, 50 a page
  Parse.Cloud.define('friends', async request => {
    const a = await me(request);
    const friends = await graph.friendsOf(a.id);
    const plays = await playing(friends.map(f => f.id));
    // Filtering comes before paging, so the cursors and total_count cover only friends who play.
    return page(friends.filter(f => plays.has(f.id)), request.params, FRIENDS_PAGE);
  });

  // friends who do not play yet
  Parse.Cloud.define('invitableFriends', async request => {
    const a = await me(request);
    const friends = await graph.friendsOf(a.id);
    const plays = await playing(friends.map(f => f.id));
    return page(friends.filter(f => !plays.has(f.id)), request.params, INVITABLE_PAGE);
  });

  Parse.Cloud.define('appRequests', async request => {
    const a = await me(request);
    const { to, message, title } = request.params;
    if (!Array.isArray(to) || to.length === 0 || to.some(id => typeof id !== 'string'))
      fail('to must list the recipients\' ids', Parse.Error.INVALID_VALUE);
    if (to.length > MAX_RECIPIENTS) fail(`at most ${MAX_RECIPIENTS} recipients per request`, Parse.Error.INVALID_VALUE);
    if (typeof message !== 'string' || message.length === 0 || message.length > MAX_MESSAGE)
      fail(`message must be 1 to ${MAX_MESSAGE} characters`, Parse.Error.INVALID_VALUE);
    if (title !== undefined && (typeof title !== 'string' || title.length > MAX_TITLE))
      fail(`title must be text of at most ${MAX_TITLE} characters`, Parse.Error.INVALID_VALUE);
    const friends = new Set((await graph.friendsOf(a.id)).map(f => f.id));
    // Repeated ids are dropped after the count check, so duplicates still use up the 50 places.
    const unique = [...new Set(to)];
    const strangers = unique.filter(id => !friends.has(id));
    // One id outside the friends list refuses the whole request before anything is stored.
    if (strangers.length) fail('requests go to friends only', Parse.Error.OPERATION_FORBIDDEN);
    const ids = await graph.addRequests(a.id, unique, message, title ?? null);
    return { request: ids[0], to: unique };
  });

  // the requests the player's friends sent, newest first
  Parse.Cloud.define('appRequestsReceived', async request => {
    const a = await me(request);
    const rows = await graph.requestsTo(a.id, MAX_RECIPIENTS);
    return {
      data: rows.map(r => ({
        id: String(r.id), from: { id: r.sender, name: r.sender_name ?? '' }, message: r.message, title: r.title ?? '',
        created_time: new Date(r.created_at).toISOString(),
      })),
    };
  });

  // a post of a won level: the network keeps it and links it to the share page of that result
  Parse.Cloud.define('shareLink', async request => {
    const a = await me(request);
    const shared = sharing.result(request.params);
    if (!shared) fail('level and score must be whole numbers', Parse.Error.INVALID_VALUE);
    // The link and the post use the checked values in shared, not the raw parameters.
    const link = sharing.link(publicUrl, shared.level, shared.score);
    const post = await graph.addShare(a.id, shared.level, shared.score, link);
    return {
      id: post,
      link,
      title: sharing.TITLE,
      description: sharing.description(shared.level, shared.score),
      picture: `${publicUrl}/brimlore2/sharing/share.png`,
    };
  });
}

module.exports = { register };
