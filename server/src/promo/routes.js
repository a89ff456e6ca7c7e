'use strict';
// The game's house-ad campaigns and its cross-promotion list, with their pictures. Both lists are
// data files the operator edits; pictures are the game's own art, named in the files by their place
// under assets/Sprites and served only from there.
const express = require('express');
const fs = require('fs');
const path = require('path');

// The path the game's cross-promotion asks (a setting on the game's side, kept for old builds).
const PROMO_PATH = '/index.php/service/contacts/Brimlore%202';
const KINDS = new Set(['interstitial', 'rewarded']);

function readList(file, key) {
  try {
    const data = JSON.parse(fs.readFileSync(file, 'utf8'));
    return { list: Array.isArray(data[key]) ? data[key] : [], data };
  } catch (e) {
    console.error(`${file}: ${e.message}`);
    return { list: [], data: {} };
  }
}

// A picture named by a data file, if it lies inside the art folder and is a PNG.
function picturePath(spritesDir, name) {
  if (typeof name !== 'string' || !name.endsWith('.png')) return null;
  const full = path.resolve(spritesDir, name);
  return full.startsWith(spritesDir + path.sep) ? full : null;
}

function routes(config) {
  const router = express.Router();
  const spritesDir = path.resolve(config.assetsDir, 'Sprites');
  const campaignsFile = path.join(config.promoDir, 'campaigns.json');
  const gamesFile = path.join(config.promoDir, 'games.json');
  const base = config.publicUrl;

  router.get('/ads/campaigns', (req, res) => {
    const { list } = readList(campaignsFile, 'campaigns');
    const campaigns = list
      .filter(c => c && typeof c.id === 'string' && /^[a-z0-9-]{1,40}$/.test(c.id) && KINDS.has(c.kind) && picturePath(spritesDir, c.picture))
      .map(c => ({
        id: c.id,
        kind: c.kind,
        title: String(c.title ?? ''),
        picture: `${base}/ads/pictures/${c.id}.png`,
        link: typeof c.link === 'string' ? c.link : null,
        reward: Number.isSafeInteger(c.reward) && c.reward >= 0 ? c.reward : 0,
      }));
    res.set('cache-control', 'no-store').json({ campaigns });
  });

  router.get('/ads/pictures/:id.png', (req, res) => {
    const { list } = readList(campaignsFile, 'campaigns');
    sendPicture(res, spritesDir, list.find(c => c && c.id === req.params.id)?.picture);
  });

  router.get(PROMO_PATH, (req, res) => {
    const { list, data } = readList(gamesFile, 'games');
    const gameslist = list
      .filter(g => g && typeof g.id === 'string' && /^[a-z0-9-]{1,40}$/.test(g.id) && picturePath(spritesDir, g.picture))
      .map(g => ({
        gamename: String(g.name ?? ''),
        androidlink: String(g.androidlink ?? ''),
        ioslink: String(g.ioslink ?? ''),
        gameimage: `${base}/promo/pictures/${g.id}.png`,
        imagename: `${g.id}.png`,
      }));
    res.set('cache-control', 'no-store').json({ gameslist, adstatus: [{ status: data.status === 'False' ? 'False' : 'True' }] });
  });

  router.get('/promo/pictures/:id.png', (req, res) => {
    const { list } = readList(gamesFile, 'games');
    sendPicture(res, spritesDir, list.find(g => g && g.id === req.params.id)?.picture);
  });

  return router;
}

function sendPicture(res, spritesDir, name) {
  const file = picturePath(spritesDir, name);
  if (!file) return res.status(404).type('text').send('no picture');
  res.set('cache-control', 'public, max-age=3600');
  res.type('png').sendFile(file, err => err && !res.headersSent && res.status(404).type('text').send('no picture'));
}

module.exports = { routes, PROMO_PATH };
